using System.Globalization;

namespace Kiln;

/// <summary>
/// Reads a program's command line an argument at a time: options begin with two dashes, and one that takes a value has it in the
/// next argument. Every mistake is a <see cref="UsageException"/>, and every program tells it, and any other failure that the user
/// can mend, the same way: <see cref="Complain"/>.
/// </summary>
public sealed class CommandLine(IEnumerable<string> arguments)
{
    /// <summary>The exit code of a program that was called wrongly.</summary>
    public const int BadUsage = 2;

    private const int LargestSide = 16384;

    private readonly Queue<string> _rest = new(arguments);

    /// <summary>Takes the next argument; false when none is left.</summary>
    public bool TryTake(out string argument) => _rest.TryDequeue(out argument!);

    /// <summary>Whether an argument asks for the usage text.</summary>
    public static bool IsHelp(string argument) => argument is "--help" or "-h";

    /// <summary>Takes the value that follows <paramref name="option"/>; nothing, or another option, there is a mistake.</summary>
    public string Value(string option) =>
        _rest.TryDequeue(out var value) && value != "" && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new UsageException($"{option} needs a value.");

    /// <summary>Takes a value that is a whole number, written as digits alone.</summary>
    public int WholeNumber(string option, int minimum) =>
        Value(option) is var text && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number >= minimum
            ? number
            : throw new UsageException($"{option} needs a whole number of at least {minimum}, not \"{text}\".");

    /// <summary>Takes a window's size, written as 1280x720.</summary>
    public Vector2Int Size(string option)
    {
        var text = Value(option);
        return text.Split('x').Select(Side).ToArray() is [int width, int height]
            ? new Vector2Int(width, height)
            : throw new UsageException($"{option} needs a width and a height, such as 1280x720, not \"{text}\".");

        static int? Side(string side) =>
            int.TryParse(side, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number is > 0 and <= LargestSide
                ? number
                : null;
    }

    /// <summary>The mistake of an argument that the program has no use for.</summary>
    public static UsageException Unknown(string argument) => new($"Unknown option {argument}; --help lists the options.");

    /// <summary>Tells the user of a mistake or a failure on the error stream, each line after the program's name.</summary>
    public static void Complain(string program, string message)
    {
        foreach (var line in message.Split('\n'))
            Console.Error.WriteLine($"{program}: {line}");
    }
}
