using Gearloft;
using Kiln;

/// <summary>A development aid: a test path, and picking the ground under the pointer.</summary>
[FixedName]
public sealed class PveStaticDebug : Behaviour
{
    public List<int>? _testPath;
    public Vector3 _cubeSize;
    public Swivelcam? _touchCamera;

    private FIGridManager? _gridMgr;

    public void SetDesc(FIGridManager? gridMgr) => _gridMgr = gridMgr;

    public void Test() => _testPath = _gridMgr?.FindPath(3050, 4039);

    public Ray ScreenPointToRay(Vector3 screenPos) => _touchCamera.OrNull()?.ScreenPointToRay(screenPos) ?? default;

    /// <summary>The point that lies some way before the ground on the ray through a pixel; zero when there is none.</summary>
    public Vector3 ScreenPointToWorld(Vector3 screenPos, float disPlane) =>
        Camera.Main is not null && _touchCamera.Exists() ? _touchCamera.PointBeforeGround(screenPos, disPlane) : Vector3.Zero;

    public Vector3 GetTouchPoint() => ScreenPointToWorld(Input.MousePosition, 0);
}
