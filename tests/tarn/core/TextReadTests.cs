/*
 * Checks how script strings become managed ones: a text read before is reused without allocating,
 * yet reuse must never hand out the wrong text. One test measures allocation while a script sets a
 * property, the other pushes and reads strings directly on the stack.
 */
using LuaDLL;
using Subjects;

namespace Tarn.Tests;

/// <summary>Strings from scripts as managed texts.</summary>
public sealed class TextReadTests : LuaTest
{
    [Fact]
    public void A_label_set_again_to_the_same_words_allocates_nothing()
    {
        var hero = new Hero();
        Env.Global.Set("hero", hero);
        // Neighbouring assignments differ, so Name really changes each time. 125 seconds format as
        // 125 // 60 = 2 and 125 % 60 = 5, "2:05".
        var run = (LuaFunction)Env.DoString("""
            return function()
                for i = 1, 100 do
                    hero.Name = ("%d:%02d"):format(seconds // 60, seconds % 60)
                    hero.Name = "12:00 UTC"
                    hero.Name = ("%d:%02d"):format(seconds // 60, seconds % 60)
                end
            end
            """)[0]!;
        Env.DoString("seconds = 125");
        // This unmeasured run pays for first-use work and for making the texts.
        run.Call();

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Call();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("2:05", hero.Name);
        Env.DoString("seconds = 126");
        run.Call();
        Assert.Equal("2:06", hero.Name);
    }

    [Fact]
    public void Every_string_reads_as_its_own_text_however_many_share_the_kept_ones()
    {
        using var stack = new StackGuard(Env.L);
        var L = Env.L;
        // The long texts lie at and just past 128 bytes; 65 times 'é' is only 65 characters but
        // 130 bytes.
        string[] texts =
        [
            "", "a", "Gold 12", "Zürich", "東京 3:05", "🙂 x2", new string('w', 128),
            new string('w', 128 + 1), new string('é', 128 / 2 + 1),
        ];
        var many = Enumerable.Range(0, 3000).Select(i => $"march {i}").ToArray();

        // Twice over, so that the second reads meet texts already kept, and others that took their places.
        for (var round = 0; round < 2; round++)
        {
            foreach (var text in texts.Concat(many))
            {
                Lua.lua_pushstring(L, text);
                Assert.Equal(text, Lua.lua_tostring(L, -1));
                Lua.lua_pop(L, 1);
            }
        }

        // Bad UTF-8 reads as U+FFFD, and not as the good text that a kept slot might hold.
        foreach (var (bytes, expected) in new (byte[], string)[] { ([0x61, 0xFF], "a\uFFFD"), ([0x61, 0xC3], "a\uFFFD"), ([0x61, 0xC3, 0xA4], "aä") })
        {
            // 0xC3 begins a two-byte character, so [0x61, 0xC3] is a cut-off "aä".
            Lua.lua_pushlstring(L, bytes);
            Assert.Equal(expected, Lua.lua_tostring(L, -1));
            Lua.lua_pop(L, 1);
        }
    }
}
