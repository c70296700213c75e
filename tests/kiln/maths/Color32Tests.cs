/*
 * Converts a float colour to bytes, with ties rounded to even and out-of-range channels clamped.
 */
namespace Kiln.Tests;

public sealed class Color32Tests
{
    [Fact]
    public void Halves_go_to_the_even_byte_and_the_range_is_kept()
    {
        // Times 255, these are 76.5 and 127.5.
        Assert.Equal(new Color32(76, 128, 0, 255), (Color32)new Color(0.3f, 0.5f, -1, 2));
    }
}
