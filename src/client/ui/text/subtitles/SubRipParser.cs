using System.Globalization;
using System.Text.RegularExpressions;

namespace Keystone;

/// <summary>A subtitle, and the seconds between which it shows.</summary>
internal sealed record SubtitleBlock(double From, double To, string Text)
{
    public static readonly SubtitleBlock Blank = new(0, 0, "");
}

/// <summary>The subtitles of a SubRip text, handed out as time advances. Whatever is not a well-formed block is skipped.</summary>
internal sealed partial class SubRipParser(string text)
{
    private const string Timestamp = "([0-9]{1,4}):([0-9]{1,2}):([0-9]{1,2}(?:[,.][0-9]+)?)";

    private readonly Queue<SubtitleBlock> _blocks = new(Block.Matches(text.ReplaceLineEndings("\n")).Select(ToBlock));

    // The line of times, and the lines after it up to the next blank one.
    [GeneratedRegex(@"^[ \t]*" + Timestamp + @"[ \t]*-->[ \t]*" + Timestamp + @".*((?:\n[ \t]*\S.*)*)", RegexOptions.Multiline)]
    private static partial Regex Block { get; }

    /// <summary>The blank block between subtitles, and null after the last. Time must not go backwards.</summary>
    public SubtitleBlock? GetForTime(double seconds)
    {
        while (_blocks.TryPeek(out var next))
        {
            if (seconds < next.To)
                return seconds < next.From ? SubtitleBlock.Blank : next;

            _blocks.Dequeue();
        }

        return null;
    }

    private static SubtitleBlock ToBlock(Match match)
    {
        return new SubtitleBlock(SecondsAt(1), SecondsAt(4), match.Groups[7].Value.Trim());

        double SecondsAt(int group) => Number(group) * 3600 + Number(group + 1) * 60 + Number(group + 2);
        double Number(int group) => double.Parse(match.Groups[group].Value.Replace(',', '.'), CultureInfo.InvariantCulture);
    }
}
