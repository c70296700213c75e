using System.Text;

namespace Kiln.Tweening;

/// <summary>A tween that types a text out, letter by letter, over the one that was there.</summary>
public sealed class TextTweener : Tween
{
    private const string Uppercase = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lowercase = "abcdefghijklmnopqrstuvwxyz";
    private const string Numerals = "0123456789";

    private readonly Func<string?> _get;
    private readonly Action<string> _set;
    private readonly string _end;
    private string _start = "";
    private bool _richText = true;
    private string _scramble = "";
    private int _length;
    private int _shown = -1;

    internal TextTweener(Func<string?> get, Action<string> set, string? end, float duration) : base(duration) =>
        (_get, _set, _end) = (get, set, end ?? "");

    /// <summary>
    /// Rich text keeps its tags whole and closed. Letters still to come show as random ones of the scramble set, the custom
    /// set being <paramref name="characters"/>.
    /// </summary>
    internal TextTweener SetOptions(bool richText, ScrambleMode scramble = ScrambleMode.None, string? characters = null)
    {
        _richText = richText;
        _scramble = scramble switch
        {
            ScrambleMode.All => Uppercase + Lowercase + Numerals,
            ScrambleMode.Uppercase => Uppercase,
            ScrambleMode.Lowercase => Lowercase,
            ScrambleMode.Numerals => Numerals,
            ScrambleMode.Custom => characters ?? "",
            _ => "",
        };
        return this;
    }

    private protected override void ReadStartValues()
    {
        _start = _get() ?? "";
        _length = Type(int.MaxValue, new StringBuilder());
        if (IsSpeedBased && Parent is null && Duration > 0)
            Duration = _length / Duration;
    }

    private protected override bool Show(double previous, double progress, bool notify)
    {
        float share = Maths.Clamp01(Eased(FractionOf(progress, LoopAt(progress))));
        int letters = Maths.RoundToInt(share * _length);
        if (letters != _shown || share is 0 or 1 || _scramble.Length > 0)
            _set(share == 0 ? _start : Compose(letters, share));
        _shown = letters;
        return IsStillAt(progress);
    }

    private string Compose(int letters, float share)
    {
        var text = new StringBuilder(IsRelative ? _start : "");
        Type(letters, text);
        if (_scramble.Length > 0)
        {
            for (int i = letters; i < _length; i++)
                text.Append(_scramble[Rng.Range(0, _scramble.Length)]);
        }
        else if (!IsRelative && share < 1 && !(_richText && _start.Contains('<')))
        {
            int overwritten = Math.Max(letters, Maths.RoundToInt(share * _start.Length));
            text.Append(_start.AsSpan(Math.Min(overwritten, _start.Length)));
        }

        return text.ToString();
    }

    /// <summary>Writes the first letters of the end text with all of its tags, and returns how many letters it has in all.</summary>
    private int Type(int letters, StringBuilder text)
    {
        int count = 0;
        for (int i = 0; i < _end.Length;)
        {
            int tagEnd = _richText && _end[i] == '<' ? _end.IndexOf('>', i) : -1;
            int next = tagEnd >= 0 ? tagEnd + 1 : i + (char.IsSurrogatePair(_end, i) ? 2 : 1);
            if (tagEnd >= 0 || count++ < letters)
                text.Append(_end, i, next - i);
            i = next;
        }

        return count;
    }
}
