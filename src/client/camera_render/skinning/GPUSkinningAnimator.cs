/*
 * Advances a clip's time, turns it into a frame number and hands that to the child renderers in a
 * property block. OnWake runs Init, which collects the renderers and starts the default clip;
 * after that OnFrame drives Update_Game, which does nothing while stopped or without a clip. Play
 * sets clip, clock and playing flag together, and ignores names that anim does not have. Show
 * remembers what it wrote last, so the renderers are touched only when the clip or the frame
 * changes.
 */
using Kiln;

/// <summary>Plays baked clips: it keeps the clock and tells the renderers which frame to show. The vertex shader does the rest.</summary>
[FixedName]
public sealed class GPUSkinningAnimator : Behaviour
{
    /// <summary>Raised with the clip's name in every frame that a <c>Once</c> clip spends at its end.</summary>
    public Action<string?>? PlayEndCallBack;

    [FixedName]
    internal static readonly int PropertyID_TextureSize = Shader.PropertyToId("_GPUSKin_TextureSize");
    [FixedName]
    internal static readonly int PropertyID_ClipParams = Shader.PropertyToId("_GPUSKin_ClipParams");
    [FixedName]
    internal static readonly int PropertyID_Matrix = Shader.PropertyToId("_GPUSKin_Matrix");
    [FixedName]
    internal static readonly int PropertyID_GPUSkin = Shader.PropertyToId("_GPUSkin");

    [Saved] internal GPUSkinningAnimation? anim;
    [Saved] internal int defaultPlayingClipIndex = 0;

    [FixedName]
    private readonly Queue<string?> statesQueued = [];
    [FixedName]
    private MeshRenderer[] mrArr = [];
    [FixedName]
    private float time;
    [FixedName]
    private int lastPlayingFrameIndex = -1;
    [FixedName]
    private GPUSkinningClip? lastPlayingClip;
    [FixedName]
    private GPUSkinningClip? playingClip;
    [FixedName]
    private MaterialPropertyBlock? mpb;
    [FixedName]
    private bool visible = true;
    [FixedName]
    private bool isPlaying;

    /// <summary>While false the clock runs, but the renderers are left alone.</summary>
    public bool Visible { get => visible; set => visible = value; }

    public bool IsPlaying => isPlaying;
    public string? PlayingClipName => playingClip?.name;
    public Vector3 Position => Transform.Position;
    public Vector3 LocalPosition => Transform.LocalPosition;
    public GPUSkinningWrapMode WrapMode => playingClip?.wrapMode ?? GPUSkinningWrapMode.Once;
    public bool IsTimeAtTheEndOfLoop => playingClip != null && playingClip.FrameAt(time) == playingClip.FrameCount - 1;

    public float NormalizedTime
    {
        // Counted in frames: frame 15 of 31 gives 15 / 30 = 0.5. A clip of a single frame gives 0,
        // as the divisor would be 0.
        get => playingClip is { FrameCount: > 1 } clip ? (float)clip.FrameAt(time) / (clip.FrameCount - 1) : 0;
        set
        {
            if (playingClip != null)
                time = Maths.Clamp01(value) * playingClip.length;
        }
    }

    /// <summary>Collects the model's renderers and plays the default clip.</summary>
    public void Init()
    {
        if (anim.IsMissing())
            return;

        mrArr = GetComponentsInChildren<MeshRenderer>();
        mpb = new MaterialPropertyBlock();
        if (anim.clips is { Length: > 0 } clips)
            Play(clips[Math.Clamp(defaultPlayingClipIndex, 0, clips.Length - 1)].name);
    }

    /// <summary>Starts a clip, unless it is already under way. Despite its name, the start time is in seconds.</summary>
    public void Play(string? clipName, float normalizedTime = 0)
    {
        if (anim?.FindClip(clipName) is not { } clip)
            return;

        // Asking again for the running clip keeps its clock, so Play may be called every frame
        // without restarting it. A stopped clip, or a Once clip on its last frame, starts over.
        if (clip != playingClip || !isPlaying || (clip.wrapMode == GPUSkinningWrapMode.Once && IsTimeAtTheEndOfLoop))
            (isPlaying, playingClip, time) = (true, clip, normalizedTime);
    }

    public void PlayQueued(string? clipName) => statesQueued.Enqueue(clipName);

    public void Stop() => isPlaying = false;

    public void Resume() => isPlaying |= playingClip != null;

    public float GetClipLength(string? name) => anim?.FindClip(name)?.length ?? 0;

    public bool HasClip(string? name) => anim?.FindClip(name) != null;

    public void Update_Game(float deltaTime)
    {
        if (!isPlaying || playingClip == null)
            return;

        time += deltaTime;
        if (playingClip.wrapMode == GPUSkinningWrapMode.Once && time > playingClip.length)
        {
            // Holding the clock at the length lets the next step pass it again, which is why the
            // callback repeats. It also keeps the queue check below true.
            time = playingClip.length;
            PlayEndCallBack?.Invoke(playingClip.name);
        }

        // A looping clip's clock is not wrapped here, so a name queued after its first pass is
        // taken at the next update.
        if (statesQueued.Count > 0 && time >= playingClip.length)
        {
            // Play leaves the clock alone if the queued clip is the one already running, so only
            // this reset makes it start again.
            time = 0;
            Play(statesQueued.Dequeue());
        }

        // Nothing is recorded as shown while hidden, so the first update after Visible turns true
        // brings the renderers up to date.
        if (visible)
            Show(playingClip, playingClip.FrameAt(time));
    }

    protected override void OnWake() => Init();

    protected override void OnFrame() => Update_Game(Time.DeltaTime);

    protected override void OnDestroy() => anim = null;

    private void Show(GPUSkinningClip clip, int frame)
    {
        if (clip == lastPlayingClip && frame == lastPlayingFrameIndex)
            return;

        (lastPlayingClip, lastPlayingFrameIndex) = (clip, frame);
        mpb ??= new MaterialPropertyBlock();
        mpb.SetVector(PropertyID_ClipParams, new Vector4(clip.pixelSegmentation, frame));
        foreach (var renderer in mrArr)
            renderer.SetPropertyBlock(mpb);
    }
}
