using Kiln;
using Kiln.Tweening;

namespace Main.Scripts.UI;

/// <summary>The default press animation for any object, relative to its own scale. Events on the object call it.</summary>
[FixedName]
public sealed class UIButtonCommonAnim : Behaviour
{
    [FixedName]
    private Vector3 preScale = Vector3.One;
    private Tween? _motion;

    public void TriggerAnimation_Pressed()
    {
        var pressed = PressMotion.Pressed();

        // While the last animation runs, the scale is not the object's own.
        if (pressed is not null && _motion is not { IsActive: true })
            preScale = Transform.LocalScale;

        _motion = PressMotion.Play(Transform, pressed?.Times(preScale));
    }

    public void TriggerAnimation_Other() => _motion = PressMotion.Play(Transform, PressMotion.Other()?.Times(preScale));
}
