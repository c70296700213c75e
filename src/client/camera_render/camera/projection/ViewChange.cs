using Kiln;

/// <summary>Blends the main camera's projection between perspective and orthographic. Requests during a blend are dropped.</summary>
[FixedName]
public sealed class ViewChange : Behaviour
{
    /// <summary>Set it to start a blend to whichever mode the camera is not in.</summary>
    public bool ChangeProjection;

    public float ProjectionChangeTime = 0.2f;

    /// <summary>Blends towards the stored matrix of the other mode, without asking the camera for it.</summary>
    public bool isBegin;

    [Saved] private Matrix4x4 orthoMat;
    [Saved] private Matrix4x4 persMat;

    private bool _changing;
    private float _currentT;

    /// <summary>Runs once, at the end of the next blend.</summary>
    public Action? onComplete { get; set; }

    public void ChangeToPers()
    {
        if (Camera.Main is { Orthographic: true })
            Begin();
    }

    public void ChangeToOrth()
    {
        if (Camera.Main is { Orthographic: false })
            Begin();
    }

    public static Matrix4x4 MatrixLerp(Matrix4x4 from, Matrix4x4 to, float t)
    {
        for (int i = 0; i < 16; i++)
            from[i] = Maths.Lerp(from[i], to[i], t);
        return from;
    }

    /// <summary>Switches the camera to a mode and returns that mode's own projection.</summary>
    internal static Matrix4x4 SwitchMode(Camera camera, bool orthographic)
    {
        camera.Orthographic = orthographic;
        camera.ResetProjectionMatrix();
        return camera.ProjectionMatrix;
    }

    protected override void OnFrame()
    {
        if (_changing)
            ChangeProjection = false;
        else if (ChangeProjection)
            Begin();
    }

    protected override void OnLateFrame()
    {
        if (!_changing || Camera.Main is not { } camera)
            return;

        bool fromOrthographic = camera.Orthographic;
        MatrixOf(fromOrthographic) = camera.ProjectionMatrix;
        if (!isBegin)
        {
            MatrixOf(!fromOrthographic) = SwitchMode(camera, !fromOrthographic);
            camera.Orthographic = fromOrthographic;
        }

        _currentT += ProjectionChangeTime > 0 ? Time.DeltaTime / ProjectionChangeTime : 1;
        if (_currentT < 1)
        {
            camera.ProjectionMatrix = fromOrthographic
                ? MatrixLerp(orthoMat, persMat, _currentT * _currentT)
                : MatrixLerp(persMat, orthoMat, _currentT);
            return;
        }

        // A blend of one frame has had no chance to clear the request, which would start it over and over.
        (_changing, ChangeProjection) = (false, false);
        SwitchMode(camera, !fromOrthographic);
        var callback = onComplete;
        onComplete = null;
        callback?.Invoke();
    }

    private ref Matrix4x4 MatrixOf(bool orthographic) => ref orthographic ? ref orthoMat : ref persMat;

    private void Begin()
    {
        if (!_changing)
            (_changing, _currentT) = (true, 0);
    }
}
