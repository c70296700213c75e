using System.Collections;
using Kiln;

/// <summary>Plays a camera clip relative to a reference point, and plays it backwards to leave.</summary>
[FixedName]
public sealed class CameraAniHandler : Behaviour
{
    /// <summary>Kept for the scripts.</summary>
    public bool pauseAtFirstFrame;

    [Saved] private AnimationClip?[] ClipList = [];

    [FixedName]
    private Camera? camera;
    private AnimationClip? _curClip;
    private Action<bool>? _callback;
    private State _curState;
    [FixedName]
    private Matrix4x4 originMatrix;
    [FixedName]
    private float timeCounter;

    private enum State
    {
        Idle,
        Apply,
        Recover,
    }

    /// <summary>The callback gets true at the clip's end, or false at once when the handler is busy or has no such clip.</summary>
    public bool Enter(string clipName, Transform reference, Action<bool>? callback = null)
    {
        if (_curState != State.Idle)
            return Refuse(callback);

        _curClip = Array.Find(ClipList, clip => clip is not null && clip.Name == clipName);
        if (_curClip is null)
        {
            Log.Error("PlayAnimation clip is nil! name:" + clipName);
            return Refuse(callback);
        }

        return Begin(State.Apply, _curClip, reference, callback);
    }

    /// <summary>Plays the clip backwards from where it stands. An <see cref="Enter"/> under way ends without its callback.</summary>
    public bool Exit(Transform reference, Action<bool>? callback = null) =>
        timeCounter <= 0 || _curState == State.Recover || _curClip is null
            ? Refuse(callback)
            : Begin(State.Recover, _curClip, reference, callback);

    protected override void OnWake() => camera = GetComponent<Camera>();

    protected override void OnDisable()
    {
        // Deactivating the object ends the routine, and the handler must not stay busy for good.
        if (!SceneObject.ActiveInHierarchy)
            (_curState, _callback) = (State.Idle, null);
    }

    private static bool Refuse(Action<bool>? callback)
    {
        callback?.Invoke(false);
        return false;
    }

    private bool Begin(State state, AnimationClip clip, Transform reference, Action<bool>? callback)
    {
        if (!SceneObject.ActiveInHierarchy)
            return Refuse(callback);

        Transform.SetPositionAndRotation(reference.Position, Quaternion.Identity);
        originMatrix = Transform.LocalToWorldMatrix;
        Log.Info("=================originMatrix:=======================");
        Log.Info(originMatrix);

        StopAllRoutines();
        (_curState, _callback) = (state, callback);
        if (state == State.Apply)
            timeCounter = 0;
        StartRoutine(Run(clip, forwards: state == State.Apply));
        return true;
    }

    private IEnumerator Run(AnimationClip clip, bool forwards)
    {
        while (forwards ? timeCounter < clip.Length : timeCounter > 0)
        {
            Sample(clip);
            yield return null;
            timeCounter += forwards ? Time.DeltaTime : -Time.DeltaTime;
        }

        // Dropped first, because the callback may start the way back with a callback of its own.
        var callback = _callback;
        (_curState, _callback) = (State.Idle, null);
        callback?.Invoke(true);
    }

    private void Sample(AnimationClip clip)
    {
        clip.Sample(SceneObject, Maths.Min(timeCounter, clip.Length));
        var sampled = Transform.LocalToWorldMatrix;
        var pose = originMatrix * sampled;
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        Log.Info("=================time:{0}=======================", timeCounter);
        Log.Info(sampled);
        Log.Info(
            "**************pos:{0}, rotate:{1}, fov:{2}*******************", pose.Position, Transform.EulerAngles, camera?.FieldOfView);
    }
}
