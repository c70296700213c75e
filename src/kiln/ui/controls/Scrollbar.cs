namespace Kiln.UI;

/// <summary>Shows which part of something is in view, and moves the view when dragged.</summary>
public class Scrollbar : SlidingControl
{
    /// <summary>The handle's share of the track.</summary>
    [Saved] public float Size { get; set => ChangeLook(ref field, Maths.Clamp01(value)); } = 0.2f;

    /// <summary>Above 1, the value keeps to that many even steps.</summary>
    [Saved] public int NumberOfSteps { get; set => ChangeLook(ref field, value); }

    private protected override float PlaceOfValue => Maths.Clamp01(Value) * (1 - Size) + Size / 2;

    private protected override void MoveTo(float place)
    {
        if (Size < 1)
            Value = Maths.Clamp01((place - Size / 2) / (1 - Size));
    }

    // Not clamped: a view that is pulled past its end says so through its bar.
    private protected override float Constrain(float value) =>
        NumberOfSteps > 1 ? MathF.Round(value * (NumberOfSteps - 1)) / (NumberOfSteps - 1) : value;

    private protected override void Refresh()
    {
        if (HandleRect.Exists())
            Span(HandleRect, PlaceOfValue - Size / 2, PlaceOfValue + Size / 2);
    }
}
