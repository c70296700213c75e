using Kiln;

/// <summary>The height, pitch and easing of a focus, kept on a template for the scripts to pass to the touch camera.</summary>
[FixedName]
public sealed class FocusCurve : Behaviour
{
    public float camZoom;
    public float camZoomFocusRotation;
    public AnimationCurve enterCurve = new();
}
