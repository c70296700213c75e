namespace Kiln.UI;

/// <summary>A number between two limits, shown by a fill and set by dragging.</summary>
public class Slider : SlidingControl
{
    /// <summary>Stretched from the start to the value; or, when it is a filled image, filled that far.</summary>
    [Saved] public RectTransform? FillRect { get; set => ChangeLook(ref field, value); }

    [Saved] public float MinValue { get; set => ChangeLook(ref field, value); }
    [Saved] public float MaxValue { get; set => ChangeLook(ref field, value); } = 1;
    [Saved] public bool WholeNumbers { get; set => ChangeLook(ref field, value); }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    private protected override RectTransform? Track => base.Track ?? FillRect.OrNull()?.Parent as RectTransform;

    private protected override float PlaceOfValue => NormalizedValue;

    private protected override void MoveTo(float place) => NormalizedValue = place;

    private protected override float Constrain(float value) => Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);

    private protected override void Refresh()
    {
        if (HandleRect.Exists())
            Span(HandleRect, NormalizedValue, NormalizedValue);

        if (FillRect.IsMissing())
            return;

        var filled = FillRect.GetComponent<Image>() is { Type: Image.ImageType.Filled } image ? image : null;
        filled?.FillAmount = NormalizedValue;
        Span(FillRect, 0, filled is null ? NormalizedValue : 1);
    }
}
