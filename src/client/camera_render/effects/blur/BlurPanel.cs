using System.Collections;
using Kiln;
using Kiln.UI;

/// <summary>A panel whose child "Blur" shows what lies behind it, blurred. Its parent's canvas moves to the blur camera.</summary>
public sealed class BlurPanel : Behaviour
{
    [FixedName]
    private Transform? m_transParent;
    [FixedName]
    private SceneObject? m_objBlur;

    protected override void OnEnable()
    {
        m_transParent = Transform.Parent;
        m_objBlur = Transform.Find("Blur")?.SceneObject;
        m_objBlur?.SetActive(false);
        StartRoutine(MoveCanvas());
        BlurMgr.Inst.Register();
    }

    protected override void OnDisable() => BlurMgr.Inst.UnRegister();

    private IEnumerator MoveCanvas()
    {
        yield return new WaitForSeconds(0);
        if (m_transParent.OrNull()?.GetComponent<Canvas>() is { } canvas)
            (canvas.RenderMode, canvas.WorldCamera) = (RenderMode.ScreenSpaceCamera, BlurMgr.FindBlurCamera()?.GetComponent<Camera>());

        m_objBlur.OrNull()?.SetActive(true);
    }
}
