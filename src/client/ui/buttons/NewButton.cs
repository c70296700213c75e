using Kiln;
using Kiln.Tweening;
using Kiln.UI;

/// <summary>A button that can turn grey while it is disabled, and whose animation transition is a change of scale.</summary>
[FixedName]
public class NewButton : Button
{
    private const string PressedTrigger = "Pressed";
    private const string GrayMaterialName = "SpriteGray";

    public Material? m_GrayMaterial;
    public bool m_UseGrayMaterial;

    /// <summary>For the scripts' own use.</summary>
    public bool m_DoubleEffect = true;

    /// <summary>Without one, the default curve is used.</summary>
    public UIButtonCurve? m_buttonCurve;

    public bool GetPressedCurveInfo(out Vector3 scale, out float time, out EaseFunction? ease) =>
        Describe(PressMotion.Pressed(m_buttonCurve), out scale, out time, out ease);

    public bool GetOtherCurveInfo(out Vector3 scale, out float time, out EaseFunction? ease) =>
        Describe(PressMotion.Other(m_buttonCurve), out scale, out time, out ease);

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        if (m_UseGrayMaterial)
            SetGrayMaterial(state);

        if (!SceneObject.ActiveInHierarchy)
            return;

        var (tint, sprite, trigger) = LookOf(state);
        if (Transition == TransitionKind.ColorTint)
            StartColorTween(tint * Colors.ColorMultiplier, instant);
        else if (Transition == TransitionKind.SpriteSwap)
            DoSpriteSwap(sprite);
        else if (Transition == TransitionKind.Animation)
            TriggerAnimation(trigger);
    }

    /// <summary>Gray while the button itself is not interactable; back to the default material otherwise.</summary>
    protected void SetGrayMaterial(SelectionState state)
    {
        if (TargetGraphic.OrNull() is not { } graphic)
            Log.Info("button target graphic is none !");
        else if (m_GrayMaterial.IsMissing())
            Log.Info("button gray material is none !");
        else if (state == SelectionState.Disabled)
            graphic.Material = Interactable ? null : m_GrayMaterial;
        else if (graphic.Material.Name == GrayMaterialName)
            graphic.Material = null;
    }

    protected void StartColorTween(Color color, bool instant) =>
        TargetGraphic.OrNull()?.CrossFadeColor(color, instant ? 0 : Colors.FadeDuration, true, true);

    protected void DoSpriteSwap(Sprite? sprite) => Image.OrNull()?.OverrideSprite = sprite;

    /// <summary>Scales to the pressed look for the pressed trigger, and back for any other.</summary>
    protected void TriggerAnimation(string triggername)
    {
        if (Transition != TransitionKind.Animation || string.IsNullOrEmpty(triggername))
            return;

        PressMotion.Play(Transform, triggername == PressedTrigger ? PressMotion.Pressed(m_buttonCurve) : PressMotion.Other(m_buttonCurve));
    }

    private static bool Describe(PressMotion? motion, out Vector3 scale, out float time, out EaseFunction? ease)
    {
        (scale, time, ease) = motion ?? new PressMotion(Vector3.One, 1, null);
        return motion is not null;
    }
}
