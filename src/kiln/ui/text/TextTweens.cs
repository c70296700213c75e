using System.Globalization;
using Kiln.UI;

namespace Kiln.Tweening;

/// <summary>Tweens of what a text says.</summary>
public static class TextTweens
{
    /// <summary>Types a new text over the present one.</summary>
    public static TextTweener TweenText(this TextBase target, string? end, float duration)
    {
        var tween = Tweens.To(() => target.Text, value => target.Text = value, end, duration).SetOptions(target.SupportRichText);
        tween.On(target);
        return tween;
    }

    /// <summary>Counts from one whole number to another.</summary>
    public static Tweener TweenCounter(this TextBase target, int from, int end, float duration, bool addThousandsSeparator = true)
    {
        // The tween runs over the share of the way, since a float cannot hold every integer.
        var format = addThousandsSeparator ? "N0" : "F0";
        return Tweens.To(() => 0f, share => Show(from + ((double)end - from) * share), 1f, duration).On(target);

        void Show(double value) => target.Text = ((long)Math.Round(value)).ToString(format, CultureInfo.InvariantCulture);
    }
}
