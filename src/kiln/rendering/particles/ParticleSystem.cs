/*
 * Simulates particles on the processor and draws them as one mesh. While the system plays, each
 * late frame calls Simulate, which moves and ages the living particles, then emits new ones and
 * marks the bounds as out of date. Positions and velocities are kept in simulation space, which is
 * the world's or the object's own, and Submit turns them into world-space quads for the given
 * camera. Start sets up the clock and the emission that EmitFor carries on, so a round has to be
 * started before Simulate emits anything.
 */
using System.Runtime.InteropServices;
using Kiln.Rendering;

namespace Kiln;

/// <summary>Emits, moves and draws small quads: rain, sparks, glitter. It is its own renderer.</summary>
public sealed class ParticleSystem : Renderer
{
    // The most that MaxParticles allows: more would take hundreds of megabytes and draw no better.
    private const int MostParticles = 100_000;

    private const float Gravity = 9.81f;
    private const float PrewarmStep = 0.05f;

    private readonly List<Particle> _particles = [];
    /// <summary>
    /// The fraction of a particle that the emission rate has earned but not yet produced, carried
    /// from step to step.
    /// </summary>
    private float _owed;
    private Mesh? _mesh;

    /// <summary>Seconds of one round of emission.</summary>
    [Saved] public float Duration { get; set; } = 5;

    [Saved] public bool Loop { get; set; } = true;
    [Saved] public bool PlayOnEnable { get; set; } = true;

    /// <summary>A looping system starts as if it had run for a lifetime already.</summary>
    [Saved] public bool Prewarm { get; set; }

    [Saved] public float StartDelay { get; set; }
    [Saved] public float SimulationSpeed { get; set; } = 1;

    /// <summary>Whether particles stay behind when the object moves.</summary>
    [Saved] public bool WorldSpace { get; set; }

    [Saved] public int MaxParticles { get; set => field = Math.Clamp(value, 0, MostParticles); } = 1000;

    /// <summary>Particles a second.</summary>
    [Saved] public float EmissionRate { get; set; } = 10;

    [Saved] public ParticleBurst[] Bursts { get; set; } = [];
    [Saved] public ParticleShape Shape { get; set; } = new();
    [Saved] public FloatRange StartLifetime { get; set; } = 5;
    [Saved] public FloatRange StartSpeed { get; set; } = 5;
    [Saved] public FloatRange StartSize { get; set; } = 1;

    /// <summary>In degrees.</summary>
    [Saved] public FloatRange StartRotation { get; set; }

    /// <summary>In degrees a second.</summary>
    [Saved] public FloatRange Spin { get; set; }

    [Saved] public Color StartColor { get; set; } = Color.White;
    [Saved] public float GravityModifier { get; set; }

    /// <summary>A factor by age from 0 to 1; nothing while it has no keys.</summary>
    [Saved] public AnimationCurve? SizeOverLifetime { get; set; }

    [Saved] public Gradient? ColorOverLifetime { get; set; }
    [Saved] public ParticleFacing Facing { get; set; }

    /// <summary>How many times its size a stretched particle is long.</summary>
    [Saved] public float LengthScale { get; set; } = 2;

    public int ParticleCount => _particles.Count;

    /// <summary>Seconds since the round began; negative during the start delay.</summary>
    public float PlaybackTime { get; private set; }

    public bool IsEmitting { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>True while it emits or particles live, unless paused.</summary>
    public bool IsPlaying => !IsPaused && (IsEmitting || ParticleCount > 0);

    private protected override string DefaultShader => BuiltInShaders.Particles;

    private Matrix4x4 SimulationToWorld => WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;

    /// <summary>
    /// Quads stay square under uneven scale, as only x counts, and a mirrored object does not turn
    /// them over.
    /// </summary>
    private float SizeScale => MathF.Abs(Transform.LossyScale.x);

    /// <summary>Starts a round, or goes on after a pause.</summary>
    public void Play(bool withChildren = true) => ForTree(withChildren, static system => system.Start());

    /// <summary>
    /// Holds back only the frame's own update; Simulate and Emit called by hand still work.
    /// </summary>
    public void Pause(bool withChildren = true) => ForTree(withChildren, static system => system.IsPaused = true);

    /// <summary>Ends the emission; living particles run out.</summary>
    public void Stop(bool withChildren = true) => ForTree(withChildren, static system => system.IsEmitting = system.IsPaused = false);

    /// <summary>Removes the living particles.</summary>
    public void Clear(bool withChildren = true) => ForTree(withChildren, static system => system._particles.Clear());

    public void Emit(int count)
    {
        // With 1000 allowed and 995 alive, a request for 20 adds 5. If the limit was lowered below
        // the living, the count is negative and nothing is added or removed.
        for (int i = Math.Min(count, MaxParticles - ParticleCount); i > 0; i--)
            _particles.Add(NewParticle());

        InvalidateBounds();
    }

    /// <summary>Advances by hand.</summary>
    public void Simulate(float seconds)
    {
        // Before the emission, so that the dead make room under MaxParticles and newborns are not
        // aged by the step that bears them.
        Move(seconds);
        if (IsEmitting)
            EmitFor(seconds);

        InvalidateBounds();
    }

    internal override void Submit(DrawQueue queue, Camera camera)
    {
        if (ParticleCount == 0)
            return;

        var (toWorld, scale, view) = (SimulationToWorld, SizeScale, camera.Transform.Rotation);
        var (right, up) =
            Facing == ParticleFacing.Horizontal ? (Vector3.Right, Vector3.Forward) : (view * Vector3.Right, view * Vector3.Up);
        // Points toward the viewer for quads that face the camera, and straight up for horizontal
        // ones.
        var normal = Vector3.Cross(up, right);
        var builder = MeshBuilder.Begin();
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var (sin, cos) = MathF.SinCos(particle.Rotation * Maths.Deg2Rad);
            var (across, along) = (right * cos - up * sin, right * sin + up * cos);
            // A particle at rest has no heading and keeps the turned square from above; a moving
            // one ignores its rotation.
            if (Facing == ParticleFacing.Stretched && toWorld.MultiplyVector(particle.Velocity).Normalized is { SqrMagnitude: > 0 } heading)
                (across, along) = (Vector3.Cross(normal, heading).Normalized, heading * LengthScale);

            float half = SizeOf(particle) * scale / 2;
            var color = particle.Color * (ColorOverLifetime?.Evaluate(particle.Age / particle.Lifetime) ?? Color.White);
            builder.AddQuad(toWorld.MultiplyPoint3x4(particle.Position), across * half, along * half, color, new Rect(0, 0, 1, 1), normal);
        }

        // The vertices are in world space already, hence the identity matrix.
        queue.Add(NewDraw(builder.WriteTo(_mesh ??= new Mesh()), Matrix4x4.Identity));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Start();
    }

    protected override void OnDisable()
    {
        // This system only: switching off one component must not stop the systems of its children.
        Stop(withChildren: false);
        Clear(withChildren: false);
        base.OnDisable();
    }

    protected override void OnLateFrame()
    {
        if (IsPlaying)
            Simulate(Time.DeltaTime * SimulationSpeed);
    }

    protected override void OnDestroy() => DestroyImmediate(_mesh);

    private protected override Bounds MeasureBounds()
    {
        if (ParticleCount == 0)
            return new Bounds(Transform.Position, Vector3.Zero);

        // The infinities give way to the first position; with no particles they would remain,
        // which is why that case returns earlier.
        var (min, max, size) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity, 0f);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
            (min, max, size) = (Vector3.Min(min, particle.Position), Vector3.Max(max, particle.Position), Math.Max(size, SizeOf(particle)));

        var bounds = SimulationToWorld.MultiplyBounds(new Bounds((min + max) / 2, max - min));
        // Room for the largest quad at any angle: a unit square turned by 45 degrees is 1.41
        // across, within 1.5, and one stretched to length 2 is 2.24 across, within 3.
        bounds.Expand(size * SizeScale * (1 + (Facing == ParticleFacing.Stretched ? LengthScale : 0.5f)));
        return bounds;
    }

    private void ForTree(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }

        foreach (var system in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            action(system);
    }

    private void Start()
    {
        // A system still emitting, or paused while its last particles run out, goes on where it
        // was. Otherwise a new round begins, and particles left from the old one live on.
        bool resumes = IsEmitting || (IsPaused && ParticleCount > 0);
        IsPaused = false;
        if (resumes)
            return;

        (IsEmitting, PlaybackTime, _owed) = (true, -StartDelay, 0);
        // Short steps, because particles are born at age 0 at the end of a step: one long step
        // would make them all the same age.
        for (float time = 0; Prewarm && Loop && time < StartLifetime.Max; time += PrewarmStep)
            Simulate(PrewarmStep);
    }

    private void Move(float seconds)
    {
        var fall = Vector3.Down * (Gravity * GravityModifier * seconds);
        // Gravity pulls down in the world, so it is turned into the object's space when particles
        // live there.
        if (!WorldSpace && GravityModifier != 0)
            fall = Quaternion.Inverse(Transform.Rotation) * fall;

        var particles = CollectionsMarshal.AsSpan(_particles);
        int living = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity += fall;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            // Survivors close up toward the front in their order: of A, B and C with B dead, C
            // moves to place 1 and the count becomes 2. The write never passes the read.
            if (particle.Age < particle.Lifetime)
                particles[living++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, living);
    }

    private void EmitFor(float seconds)
    {
        // A looping round of no length would use up no time, and the loop below would not end.
        float duration = Math.Max(Duration, PrewarmStep);

        // Cycles of a loop before the last two are alike, and add nothing that the two do not; a long time would otherwise take as
        // many turns, or never end once a cycle is lost in the float's rounding.
        if (Loop && seconds > 2 * duration)
            seconds = duration + seconds % duration;
        // Each turn runs to the end of the time or of the round: from 4, with 3 seconds and a
        // round of 5, one turn reaches 5 and the next goes from 0 to 2.
        while (IsEmitting && seconds > 0)
        {
            float from = PlaybackTime;
            // If the round ends first, the clock is set to the duration itself, since a rounded
            // sum might fall just short and miss the end.
            float step = Math.Min(seconds, duration - from);
            (PlaybackTime, seconds) = (step < seconds ? duration : from + step, seconds - step);
            // The start delay earns nothing: from -0.5 to 0.5 at 10 a second, 5 are owed.
            _owed += (Math.Max(PlaybackTime, 0) - Math.Max(from, 0)) * EmissionRate;
            Emit((int)_owed);
            // Taken off even when Emit had no room, so that a full system does not save up a flood
            // for later.
            _owed -= (int)_owed;
            foreach (var burst in Bursts)
            {
                // The start counts and the end does not, so a burst on the border of two steps
                // fires once, and one at the duration or later does not fire.
                if (burst.Time >= from && burst.Time < PlaybackTime)
                    Emit(burst.Count);
            }

            // Without Loop this also ends the while, and the seconds left over are dropped.
            if (PlaybackTime >= duration)
                (PlaybackTime, IsEmitting) = (0, Loop);
        }
    }

    private Particle NewParticle()
    {
        var (position, direction) = Shape.Pick();
        var toSimulation = WorldSpace ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        // The lifetime is kept above zero because ages are divided by it.
        return new Particle
        {
            Position = toSimulation.MultiplyPoint3x4(position),
            Velocity = toSimulation.MultiplyVector(direction * StartSpeed.Pick()),
            Lifetime = Math.Max(StartLifetime.Pick(), float.Epsilon),
            Size = StartSize.Pick(),
            Rotation = StartRotation.Pick(),
            Spin = Spin.Pick(),
            Color = StartColor,
        };
    }

    private float SizeOf(in Particle particle) =>
        SizeOverLifetime is { Length: > 0 } curve ? particle.Size * curve.Evaluate(particle.Age / particle.Lifetime) : particle.Size;

    private struct Particle
    {
        /// <summary>
        /// In simulation space, so switching WorldSpace while particles live reads the same numbers
        /// in the other space.
        /// </summary>
        public Vector3 Position, Velocity;
        public float Age, Lifetime, Size, Rotation, Spin;
        public Color Color;
    }
}

/// <summary>How a particle's quad lies: toward the camera, drawn out along its path, or flat on the ground.</summary>
public enum ParticleFacing
{
    Camera,
    Stretched,
    Horizontal,
}
