/*
 * Holds the camera's tunable values as saved private fields with defaults, and hands them out
 * through properties. One group steers the camera itself; the presets only wait for scripts to
 * read them and pass them to a move. The start height and pitch are chosen anew at each read, by
 * whether the world scene is showing. Clone copies part of the first group from another camera.
 */
using Kiln;

namespace Gearloft;

// The values of the camera's template.
public sealed partial class Swivelcam
{
    public float zoomTime = 0.3f;

    [Saved] private float dampFactorTimeMultiplier = 2;
    [Saved] private float autoScrollVelocityMax = 60;
    [Saved] private float autoScrollDamp = 300;
    [Saved] private List<float> autoScrollDamps = [];
    /// <summary>
    /// The keys fall slowly from 1 at the start to 0.9 at 0.7, then steeply to 0.01 at the end, so
    /// the last value stays just above zero.
    /// </summary>
    [Saved]
    private AnimationCurve? autoScrollDampCurve =
        new(new(0, 1, 0, 0), new(0.7f, 0.9f, -0.5f, -0.5f), new(1, 0.01f, -0.85f, -0.85f));
    [Saved] private float camFollowFactor = 15;
    /// <summary>
    /// Start height and start pitch each come as a city and world pair. CamZoomInit and
    /// CamZoomInitRotation test the same scene condition, so a new start view needs both values of
    /// its scene changed.
    /// </summary>
    [Saved] private float camZoomCityInit = 0;
    [Saved] private float camZoomWorldInit = 0;
    [Saved] private float camZoomInitCityRotation = 0;
    [Saved] private float camZoomInitWorldRotation = 0;
    [Saved] private float camZoomMin = 10;
    [Saved] private float camZoomMax = 160;
    [Saved] private float camOverzoomMargin = 1;
    [Saved] private bool canMoveing = true;
    [Saved] private bool canRotation = true;
    [Saved] private AnimationCurve? cameraFocusCurve = new();

    // Presets: the camera never reads these; the scripts pass them to its moves.
    [Saved] private float camZoomMaxCity = 50;
    /// <summary>
    /// Separate from camZoomMax: with these defaults the world preset is 220 while the camera's own
    /// limit is 160, and nothing links the two until a script assigns CamZoomMax.
    /// </summary>
    [Saved] private float camZoomMaxWorld = 220;
    /// <summary>
    /// Presets without a value are 0, and the moves take 0 as a real zoom: only a negative one
    /// stands for the current zoom. A preset meant to leave the zoom alone must therefore be below
    /// zero.
    /// </summary>
    [Saved] private float camZoomFarmPlant;
    [Saved] private float camZoomFarmPlantRotation = 60;
    [Saved] private float camZoomBuild;
    [Saved] private float camZoomFocusRotation;
    [Saved] private float camZoomFormation;
    [Saved] private float camZoomFocusFormationRotation;
    [Saved] private float camZoomEarthOrder = 0;
    [Saved] private float camZoomDome = 0;
    [Saved] private float camZoomMoveCity = 0;
    [Saved] private float camZoomFocusEarthOrderRotation = 0;
    [Saved] private float camZoomFocusMoveCityRotation = 0;
    [Saved] private AnimationCurve? cameraFocusEarthCurve = new();
    [Saved] private AnimationCurve? cameraFocusDomeCurve = new();
    [Saved] private AnimationCurve? cameraFocusMoveCityCurve = new();

    /// <summary>
    /// Not saved with the template. It holds the last height read or set through CamZoomInit, or
    /// taken over by Clone, and is 0 before that.
    /// </summary>
    [FixedName]
    private float camZoomInit;

    /// <summary>Set by the scripts; it picks the inertia's damping from <see cref="AutoScrollDamps"/>.</summary>
    [Saved] public int LodLevel { get; set; }

    [Saved] public float RPGZoom { get; set; }
    [Saved] public float SLGZoom { get; set; }
    [Saved] public float SLGZoomMin { get; set; }
    [Saved] public float SLGZoomMax { get; set; }

    /// <summary>The current scene's start height. Reading it overwrites whatever was set.</summary>
    public float CamZoomInit
    {
        // The assignment inside the getter refreshes the field that Clone copies. With a city
        // height of 25, setting 40 and then reading in the city returns 25 and leaves 25 stored.
        get => camZoomInit = SceneManager.IsInWorld() ? camZoomWorldInit : camZoomCityInit;
        set => camZoomInit = value;
    }

    /// <summary>The current scene's start pitch.</summary>
    public float CamZoomInitRotation => SceneManager.IsInWorld() ? camZoomInitWorldRotation : camZoomInitCityRotation;

    public float DampFactorTimeMultiplier => dampFactorTimeMultiplier;
    public float AutoScrollVelocityMax => autoScrollVelocityMax;
    public float AutoScrollDamp => autoScrollDamp;
    /// <summary>
    /// Hands out the list itself, so a script that adds or changes an entry changes this camera's
    /// damping directly.
    /// </summary>
    public List<float> AutoScrollDamps => autoScrollDamps;
    public AnimationCurve? AutoScrollDampCurve => autoScrollDampCurve;
    public float CamFollowFactor => camFollowFactor;
    /// <summary>
    /// The limits are stored as given: no check keeps the minimum below the maximum, and the
    /// current zoom is not moved. Callers keep the two in order.
    /// </summary>
    public float CamZoomMin { get => camZoomMin; set => camZoomMin = value; }
    public float CamZoomMax { get => camZoomMax; set => camZoomMax = value; }
    public float CamOverZoomMargin => camOverzoomMargin;
    /// <summary>
    /// Only stores the switch. To end a drag, move or follow already under way, call StopMove.
    /// </summary>
    public bool CanMoveing { get => canMoveing; set => canMoveing = value; }
    public bool CanRotation { get => canRotation; set => canRotation = value; }
    public AnimationCurve? CameraFocusCurve => cameraFocusCurve;

    public float CamZoomMaxCity => camZoomMaxCity;
    public float CamZoomMaxWorld => camZoomMaxWorld;
    public float CamZoomFarmPlant { get => camZoomFarmPlant; set => camZoomFarmPlant = value; }
    public float CamZoomFarmPlantRotation { get => camZoomFarmPlantRotation; set => camZoomFarmPlantRotation = value; }
    public float CamZoomBuild { get => camZoomBuild; set => camZoomBuild = value; }
    public float CamZoomFocusRotation { get => camZoomFocusRotation; set => camZoomFocusRotation = value; }
    public float CamZoomFormation { get => camZoomFormation; set => camZoomFormation = value; }
    public float CamZoomFocusFormationRotation { get => camZoomFocusFormationRotation; set => camZoomFocusFormationRotation = value; }
    public float CamZoomEarthOrder => camZoomEarthOrder;
    public float CamZoomDome => camZoomDome;
    public float CamZoomMoveCity => camZoomMoveCity;
    public float CamZoomFocusEarthOrderRotation => camZoomFocusEarthOrderRotation;
    public float CamZoomFocusMoveCityRotation => camZoomFocusMoveCityRotation;
    public AnimationCurve? CameraFocusEarthCurve => cameraFocusEarthCurve;
    public AnimationCurve? CameraFocusDomeCurve => cameraFocusDomeCurve;
    public AnimationCurve? CameraFocusMoveCityCurve => cameraFocusMoveCityCurve;

    /// <summary>Takes over the other camera's inertia, zoom limits, zoom table and focus curve.</summary>
    public void Clone(Swivelcam other)
    {
        dampFactorTimeMultiplier = other.dampFactorTimeMultiplier;
        autoScrollVelocityMax = other.autoScrollVelocityMax;
        autoScrollDamp = other.autoScrollDamp;
        autoScrollDampCurve = other.autoScrollDampCurve;
        camFollowFactor = other.camFollowFactor;
        // Copies the field, not the property: reading other.CamZoomInit would pick the height by
        // scene and overwrite the other camera's stored value.
        camZoomInit = other.camZoomInit;
        camZoomMin = other.camZoomMin;
        camZoomMax = other.camZoomMax;
        camOverzoomMargin = other.camOverzoomMargin;
        cameraFocusCurve = other.cameraFocusCurve;
        // Builds a new list with new rows, so a later change to one camera's zoom table does not
        // reach the other. The damping list, the start heights and pitches, the movement switches
        // and the presets are not copied; this camera keeps its own.
        zoomParams = other.zoomParams.ConvertAll(
            row => new ZoomParam { posY = row.posY, offsetZ = row.offsetZ, sensitivity = row.sensitivity });
    }
}
