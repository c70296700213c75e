using Keystone.Servers;

namespace Keystone.Tools.Tests;

public sealed class OptionTests
{
    [Theory]
    [InlineData("--write-config a.json --game-port 5", null)]
    [InlineData("--write-config=a.json --world --odd-name", null)]
    [InlineData("--write-config a.json -game-port 5", "-game-port")]
    [InlineData("--write-config a.json extra", "extra")]
    [InlineData("--write-config a.json --web-port", "--web-port")]
    public void Only_an_option_or_its_value_is_taken(string line, string? passedOver) =>
        Assert.Equal(passedOver, Program.PassedOver(line.Split(' ')));
}
