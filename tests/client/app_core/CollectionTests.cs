/*
 * Checks the list and array helpers and the growable array on small inputs whose results can be
 * worked out by hand.
 */
namespace Keystone.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void List_searches_pass_over_null_and_keep_the_earliest_tie()
    {
        List<string> words = [null!, "bb", "a", "cc", "d"];

        Assert.Equal("bb", ListHelper.Find(words, word => word.Length == 2));
        Assert.Equal(("bb", "a"), (ListHelper.Max(words, word => word.Length), ListHelper.Min(words, word => word.Length)));
    }

    [Fact]
    public void Items_are_ordered_in_place_by_their_key()
    {
        int[] numbers = [3, -7, 1, -2];

        // The keys are 3, 7, 1 and 2, so the order becomes 1, -2, 3, -7 with the signs kept.
        ArrayHelper.OrderBy(numbers, Math.Abs);
        Assert.Equal([1, -2, 3, -7], numbers);

        ArrayHelper.OrderByDescending(numbers, number => number);
        Assert.Equal([3, 1, -2, -7], numbers);
    }

    [Fact]
    public void A_weighted_pick_favours_the_heavy_item()
    {
        List<Prize> prizes = [new(0), new(1000)];

        // Asking for as many items as there are gives back the list itself, not a copy.
        Assert.Same(prizes, ListHelper.GetRandomList(prizes, 2));
        // The draw is random, so up to 10 misses in 200 are allowed.
        Assert.InRange(Enumerable.Range(0, 200).Count(_ => ListHelper.GetRandomList(prizes, 1) is [{ Weight: 1000 }]), 190, 200);
    }

    [Fact]
    public void A_growable_array_grows_by_its_increment_and_clears_freed_slots()
    {
        var array = new ArrayT<string>(2);
        array.AddRange(["a", "b", "c"]);
        array.Add("d");
        // Leaves a, c, d. The next call names an index past the end and changes nothing, and Pop
        // then takes d, so index 2 is out of range although the buffer has five slots.
        array.RemoveAt(1);
        array.RemoveAt(5);

        Assert.Equal("d", array.Pop());
        Assert.Equal(["a", "c", null!, null!, null!], array.m_buffer!);
        Assert.Equal("out of size", Assert.Throws<ArgumentOutOfRangeException>(() => array[2] = "x").Message);
        Assert.Null(new ArrayT<string>().Pop());
    }

    private sealed record Prize(int Weight) : iRandomObject;
}
