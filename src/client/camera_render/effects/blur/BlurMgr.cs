using Kiln;
using Kiln.UI;

/// <summary>Counts the open blur panels, and keeps the blur camera and the blur features on while there is one.</summary>
public sealed class BlurMgr
{
    private static BlurMgr? _instance;

    // The blur camera is inactive most of the time, so it is reached from its parent.
    [FixedName]
    private readonly Transform? m_blurCamera = FindBlurCamera();
    [FixedName]
    private readonly Canvas? m_rootCanvas = SceneObject.Find("Keystone/UI/UIContainer")?.GetComponent<Canvas>();
    [FixedName]
    private readonly Camera? m_uiCamera = SceneObject.Find("Keystone/UI/UICamera")?.GetComponent<Camera>();
    [FixedName]
    private int index;
    [FixedName]
    private bool m_isToggle;

    public static BlurMgr Inst => _instance ??= new BlurMgr();

    public void Register() => Count(+1);

    public void UnRegister() => Count(-1);

    public void CheckStatus()
    {
        bool isOn = index > 0;
        ToggleRenderFeature(isOn);
        m_blurCamera.OrNull()?.SceneObject.SetActive(isOn);
        if (!isOn)
            m_rootCanvas.OrNull()?.WorldCamera = m_uiCamera;
    }

    public void ToggleRenderFeature(bool isToggle)
    {
        if (isToggle == m_isToggle)
            return;

        m_isToggle = isToggle;
        m_blurCamera.OrNull()?.SceneObject.SetActive(isToggle);
        RendererFeatures.Switch<BlurRpx>(isToggle);
    }

    internal static Transform? FindBlurCamera() => SceneObject.Find("Keystone/UI")?.Transform.Find("BlurCamera");

    internal static void Reset() => _instance = null;

    private void Count(int change)
    {
        index += change;
        CheckStatus();
    }
}
