using System.Diagnostics.CodeAnalysis;
using Kiln;

/// <summary>The city's fog of war. A worker paints and softens its masks, and each frame blends a texture towards them.</summary>
[SuppressMessage("Design", "CA1001",
    Justification = "Released in OnDestroy, where the engine ends every component; a component has no Dispose for scripts to call.")]
[FixedName]
public sealed class FowSystem2 : Behaviour
{
    public static FowSystem2? instance;

    /// <summary>The revealers that have been painted.</summary>
    public static List<Revealer> mRevealers = new(RevealerCapacity);

    public int textureSize = 128;
    public int worldSize = 80;
    public int blurTimes = 40;

    /// <summary>Of the blur, in texels.</summary>
    public int radius = 1;

    public float m_blendTime = 0.05f;

    // Templates carry these two, and nothing reads them.
    [Saved] internal float fogUpdateMilliseconds = 0;
    [Saved] internal Vector2 mOrigin = Vector2.Zero;

    [Saved] private byte white = 255;
    [Saved] private byte black = 0;
    [Saved] private volatile bool isRun = true;

    private const int RevealerCapacity = 2048;

    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(50);
    [FixedName]
    private static readonly List<Revealer?> mAdded = new(RevealerCapacity);

    [FixedName]
    private readonly AutoResetEvent wakeupEvent = new(false);
    private readonly CancellationTokenSource _abort = new();

    // Guards what the worker hands over: the two finished masks, the state and the blend timer.
    private readonly Lock _handOver = new();
    private byte[] _blurred = [];
    private byte[] _grown = [];
    [FixedName]
    private ActionState m_curState;
    private float _blendTimer;

    private FogMasks? _masks;
    private Color32[] _pixels = [];
    [FixedName]
    private Thread? mThread;
    [FixedName]
    private Action? OnComplete;

    private enum ActionState { Blending, UpdateTexture0, Wait }

    /// <summary>Red is the blurred mask and green the grown one. Null before the first upload.</summary>
    public Texture2D? texture0 { get; private set; }

    /// <summary>Of revealers that wait together, the newest is painted first.</summary>
    public static void AddRevealer(Revealer? revealer)
    {
        lock (mAdded)
            mAdded.Add(revealer);
    }

    public static void AddRevealerParam2(float x, float z, float cx, float cz, bool isActive) => AddRevealer(
        new Revealer { areaPt = new Vector2(x, z), nWidth = Maths.RoundToInt(cx), nHeight = Maths.RoundToInt(cz), isActive = isActive });

    /// <summary>Forgets the painted revealers. The fog stays as it is.</summary>
    public static void ClearRevealers()
    {
        lock (mAdded)
            mRevealers.Clear();
    }

    /// <summary>The action runs when the fog has started, or at once if it has.</summary>
    public void RegisterCompleteAction(Action? onComplete)
    {
        OnComplete = onComplete;
        if (mThread is not null)
            onComplete?.Invoke();
    }

    public void Clear() => Destroy(SceneObject);

    internal static void Reset()
    {
        ClearRevealers();
        lock (mAdded)
            mAdded.Clear();
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        var masks = _masks = new FogMasks(Math.Max(textureSize, 1));
        var texels = masks.Blurred.Length;
        (_blurred, _grown, _pixels) = (new byte[texels], new byte[texels], new Color32[texels]);
        UpdateBuffer2(masks);

        mThread = new Thread(() => Work(masks)) { IsBackground = true };
        mThread.SetThreadName("FOWUpdateThread");
        mThread.Start();
        OnComplete?.Invoke();
    }

    protected override void OnFrame()
    {
        lock (_handOver)
        {
            if (m_curState == ActionState.Blending)
                Blend();
            else if (m_curState == ActionState.UpdateTexture0)
                Upload();
        }
    }

    protected override void OnDestroy()
    {
        Destroy(texture0);
        isRun = false;
        wakeupEvent.Set();
        if (mThread?.Join(Patience) == false)
        {
            EngineLog.Info("OnDestroy but timeout!!!");
            _abort.Cancel();
        }
        else
        {
            wakeupEvent.Dispose();
        }

        mThread = null;
    }

    private static bool HasWaitingRevealers()
    {
        lock (mAdded)
            return mAdded.Count > 0;
    }

    private void Work(FogMasks masks)
    {
        while (isRun)
        {
            try
            {
                // A fog that a new one has replaced, and that stands until its scene goes, leaves the new fog's revealers to it.
                if (instance == this && HasWaitingRevealers())
                    UpdateBuffer2(masks);
            }
            catch (OperationCanceledException)
            {
                EngineLog.Info("thread abortException!");
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }

            wakeupEvent.WaitOne(Patience);
        }
    }

    private void UpdateBuffer2(FogMasks masks)
    {
        lock (mAdded)
        {
            while (mAdded is [.., var newest])
            {
                mAdded.RemoveAt(mAdded.Count - 1);
                if (newest is null)
                    continue;

                mRevealers.Add(newest);
                masks.Paint(newest, worldSize, newest.isActive ? white : black);
            }
        }

        masks.FogTheEdges(worldSize, black);
        masks.Soften(white, blurTimes, radius, _abort.Token);
        lock (_handOver)
        {
            masks.Blurred.CopyTo(_blurred, 0);
            masks.Grown.CopyTo(_grown, 0);
            (m_curState, _blendTimer) = (ActionState.Blending, 0);
        }
    }

    private void Blend()
    {
        _blendTimer += Time.DeltaTime;
        var part = m_blendTime > 0 ? Maths.Clamp01(_blendTimer / m_blendTime) : 1;
        for (var i = 0; i < _pixels.Length; i++)
        {
            ref var pixel = ref _pixels[i];
            pixel.r = (byte)(pixel.r + (_blurred[i] - pixel.r) * part);
            pixel.g = (byte)(pixel.g + (_grown[i] - pixel.g) * part);
        }

        m_curState = ActionState.UpdateTexture0;
    }

    private void Upload()
    {
        texture0 = texture0.OrNull() ?? new Texture2D(_masks!.Size, _masks.Size) { WrapMode = TextureWrapMode.Clamp };
        texture0.SetPixels32(_pixels);
        texture0.Apply();
        m_curState = _blendTimer > m_blendTime ? ActionState.Wait : ActionState.Blending;
    }

    /// <summary>A rectangle of the city, in world units, in which the fog is lifted or laid.</summary>
    public sealed class Revealer
    {
        /// <summary>True lifts the fog.</summary>
        public bool isActive;

        /// <summary>World x and z of the lower corner.</summary>
        public Vector2 areaPt;

        public int nWidth;
        public int nHeight;
    }
}
