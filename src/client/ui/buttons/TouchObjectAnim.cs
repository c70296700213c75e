using Kiln;

namespace Mirelight;

/// <summary>The default press animation for a touchable object in a scene.</summary>
[FixedName]
public sealed class TouchObjectAnim : Behaviour
{
    /// <summary>Presses relative to the current scale, and comes back to <see cref="useScale"/>.</summary>
    public bool useRecordScale;

    public Vector3 useScale;

    public void ShowClickPressAnim() =>
        PressMotion.Play(Transform, PressMotion.Pressed()?.Times(useRecordScale ? Transform.LocalScale : Vector3.One));

    public void HideClickPressAnim() => PressMotion.Play(Transform, PressMotion.Other()?.Times(useRecordScale ? useScale : Vector3.One));
}
