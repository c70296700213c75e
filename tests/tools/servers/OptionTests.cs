/*
 * Pins down how the servers' command line is read. Program.Parse gives the two config paths and
 * the options, gives null when help is asked for, and throws a UsageException with a one-line
 * message when something is wrong.
 */
using Keystone.Servers;
using Kiln;

namespace Keystone.Tools.Tests;

public sealed class OptionTests
{
    [Fact]
    public void Every_option_is_taken_with_its_value()
    {
        var (configPath, basePath, options) = Program.Parse(
            "--write-config a.json --base-config b.json --content c --world w.json --saved s.json --game-port 5 --web-port 6".Split(' '))!.Value;

        Assert.Equal(("a.json", "b.json"), (configPath, basePath));
        Assert.Equal(("c", "w.json", "s.json", 5, 6), (options.Content, options.World, options.Saved, options.GamePort, options.WebPort));
    }

    /// <summary>
    /// An option followed by another option counts as lacking its value: "--world --game-port 5"
    /// complains about --world and does not take "--game-port" as a path.
    /// </summary>
    [Theory]
    [InlineData("--write-config a.json -game-port 5", "Unknown option -game-port; --help lists the options.")]
    [InlineData("--write-config a.json extra", "Unknown option extra; --help lists the options.")]
    [InlineData("--write-config a.json --web-port", "--web-port needs a value.")]
    [InlineData("--write-config a.json --world --game-port 5", "--world needs a value.")]
    [InlineData("--write-config a.json --game-port five", "--game-port needs a whole number of at least 0, not \"five\".")]
    [InlineData("--game-port 5", "--write-config is needed: it names the file that the client settings go to.")]
    public void A_wrong_command_line_is_told_in_one_line(string line, string complaint) =>
        Assert.Equal(complaint, Assert.Throws<UsageException>(() => Program.Parse(line.Split(' '))).Message);

    /// <summary>
    /// The line lacks --write-config, which is otherwise an error, so --help must win even when it
    /// comes last.
    /// </summary>
    [Fact]
    public void Help_asks_for_nothing_else() => Assert.Null(Program.Parse(["--game-port", "5", "--help"]));
}
