/*
 * Moves the tints of graphics to target colours over time. Start replaces a graphic's fade or sets
 * its tint at once, and Step advances the shared list in the Tweens phase.
 */
using System.Runtime.InteropServices;

namespace Kiln.UI;

/// <summary>The graphics' running cross-fades.</summary>
internal sealed class TintFades : EngineModule
{
    private readonly List<Fade> _fades = [];

    public void Start(Graphic graphic, Color target, float duration, bool ignoreTimeScale)
    {
        // A new fade replaces the old one and starts from the tint reached so far. The loop runs
        // backwards because RemoveAt shifts the later entries down.
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            if (_fades[i].Graphic == graphic)
                _fades.RemoveAt(i);
        }

        if (duration > 0 && graphic.IsActiveAndEnabled && graphic.Tint != target)
            _fades.Add(new Fade(graphic, graphic.Tint, target, duration, ignoreTimeScale));
        else
            graphic.Tint = target;
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase != FramePhase.Tweens)
            return;

        // By reference, since Fade is a struct and a copy would lose Elapsed.
        foreach (ref var fade in CollectionsMarshal.AsSpan(_fades))
        {
            fade.Elapsed += fade.IgnoresTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
            fade.Graphic.Tint = Color.Lerp(fade.From, fade.To, fade.Elapsed / fade.Duration);
        }

        _fades.RemoveAll(static fade => fade.Elapsed >= fade.Duration || fade.Graphic.IsDestroyed);
    }

    private record struct Fade(Graphic Graphic, Color From, Color To, float Duration, bool IgnoresTimeScale, float Elapsed = 0);
}
