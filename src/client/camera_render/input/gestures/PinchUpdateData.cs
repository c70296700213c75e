using Kiln;

namespace Gearloft;

/// <summary>One frame of a pinch. Distances are relative: x as a share of the screen's width, y of its height.</summary>
[FixedName]
public sealed class PinchUpdateData
{
    /// <summary>In pixels.</summary>
    public Vector3 pinchCenter;

    public float pinchDistance;
    public float pinchStartDistance;

    /// <summary>The fingers' counter-clockwise turn since the last frame, in degrees.</summary>
    public float pinchAngleDelta;

    /// <summary>That turn for each pixel by which the fingers' distance changed.</summary>
    public float pinchAngleDeltaNormalized;

    /// <summary>How far two fingers side by side moved up or down together.</summary>
    public float pinchTiltDelta;

    public float pinchTotalFingerMovement;
}
