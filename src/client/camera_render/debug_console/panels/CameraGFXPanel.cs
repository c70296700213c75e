using Gearloft;
using Kiln;

/// <summary>Edits the main camera's lens, and the heights and zoom table of its touch camera.</summary>
public sealed class CameraGFXPanel() : BaseGFXPanel("摄像机")
{
    private Camera? _mainCamera;
    private Swivelcam? _touchCamera;
    [FixedName]
    private float camZoomInit;
    [FixedName]
    private float camZoomMin;
    [FixedName]
    private float camZoomMax;
    [FixedName]
    private float camZoomBuild;
    [FixedName]
    private float camZoomFocusRotation;
    [FixedName]
    private float camZoomFarmPlant;
    [FixedName]
    private float camZoomFarmPlantRotation;
    [FixedName]
    private float camZoomFormation;
    [FixedName]
    private float camZoomFormationRotation;
    [FixedName]
    private List<Swivelcam.ZoomParam> zoomParams = [];
    [FixedName]
    private bool camToggle;

    public override void Init()
    {
        ForgetTypedTexts();
        (_mainCamera, camToggle) = (Camera.Main, false);
        if ((_touchCamera = _mainCamera?.GetComponent<Swivelcam>()) is not { } touch)
            return;

        (camZoomInit, camZoomMin, camZoomMax) = (touch.CamZoomInit, touch.CamZoomMin, touch.CamZoomMax);
        (camZoomBuild, camZoomFocusRotation) = (touch.CamZoomBuild, touch.CamZoomFocusRotation);
        (camZoomFarmPlant, camZoomFarmPlantRotation) = (touch.CamZoomFarmPlant, touch.CamZoomFarmPlantRotation);
        (camZoomFormation, camZoomFormationRotation) = (touch.CamZoomFormation, touch.CamZoomFocusFormationRotation);
        zoomParams = touch.GetZoomParams();
    }

    public override void DrawGUI()
    {
        if (_mainCamera.IsMissing())
        {
            GuiLayout.Label("MainCamera为null，请检查");
            return;
        }

        if (camToggle = GuiLayout.Toggle(camToggle, "视锥体"))
            DrawLens(_mainCamera);

        GuiLayout.Space(Gap);
        if (_touchCamera.IsMissing())
            return;

        DrawHeights(_touchCamera);
        DrawZoomTable();
        if (GuiLayout.Button("确定"))
            Apply(_touchCamera);
    }

    private void DrawLens(Camera camera)
    {
        camera.FarClipPlane = DrawSlider("FarClip", camera.FarClipPlane, 2, 600);
        camera.NearClipPlane = DrawSlider("NearClip", camera.NearClipPlane, 0, 30);
        camera.FieldOfView = DrawSlider("FOV", camera.FieldOfView, 30, 80);
    }

    private void DrawHeights(Swivelcam touch)
    {
        GuiLayout.Label("镜头Zoom参数：");
        using (Row())
        {
            GuiLayout.Label($"当前高：{touch.CamZoom}");
            GuiLayout.Label($"俯仰角：{touch.Transform.EulerAngles.x}");
        }

        // Each field has a line of its own, and each group ends with a gap: side by side, at the console's width, the labels
        // broke into single characters and the fields were too narrow for their numbers.
        camZoomInit = DrawNumberField("初始高：", camZoomInit);
        camZoomMin = DrawNumberField("最小高: ", camZoomMin);
        camZoomMax = DrawNumberField("最大高: ", camZoomMax);
        GuiLayout.Space(SmallGap);
        camZoomBuild = DrawNumberField("建筑-高", camZoomBuild);
        camZoomFocusRotation = DrawNumberField("建筑-俯仰角", camZoomFocusRotation);
        GuiLayout.Space(SmallGap);
        camZoomFarmPlant = DrawNumberField("农场-高", camZoomFarmPlant);
        camZoomFarmPlantRotation = DrawNumberField("农场-俯仰角", camZoomFarmPlantRotation);
        camZoomFormation = DrawNumberField("出征-高", camZoomFormation);
        camZoomFormationRotation = DrawNumberField("出征-俯仰角", camZoomFormationRotation);
    }

    private void DrawZoomTable()
    {
        foreach (var (index, entry) in zoomParams.Index())
        {
            GuiLayout.Space(SmallGap);
            entry.posY = DrawNumberField($"[{index + 1}] 高：", entry.posY);
            entry.offsetZ = DrawNumberField("向后偏移：", entry.offsetZ, key: $"offset {index}");
            entry.sensitivity = DrawNumberField("灵敏度：", entry.sensitivity, key: $"sensitivity {index}");
        }
    }

    private void Apply(Swivelcam touch)
    {
        (touch.CamZoomInit, touch.CamZoomMin, touch.CamZoomMax) = (camZoomInit, camZoomMin, camZoomMax);
        touch.SetZoomParams(zoomParams);
        touch.CamZoom = camZoomInit;
        (touch.CamZoomBuild, touch.CamZoomFocusRotation) = (camZoomBuild, camZoomFocusRotation);
        (touch.CamZoomFarmPlant, touch.CamZoomFarmPlantRotation) = (camZoomFarmPlant, camZoomFarmPlantRotation);
        (touch.CamZoomFormation, touch.CamZoomFocusFormationRotation) = (camZoomFormation, camZoomFormationRotation);
    }
}
