/*
 * Keeps a crowd of discs around its object and removes those that touch a trap. OnFrame cuts the
 * elapsed time into fixed ticks; each Tick carries the crowd along with the object, springs the
 * traps, gathers forces from Repel and Attract, and then moves the units. Movement happens on the
 * flat shapes in _units, and OnLateFrame copies the result to the scene objects. The trap shapes
 * are a snapshot that InitTraps takes in OnStart, so it has to run again for a trap that moves
 * later.
 */
using System.Collections;
using Bm.CountBattle;
using Keystone.Localization;
using Kiln;
using Kiln.UI;

namespace Experiment.Steer;

/// <summary>
/// A test bed for crowd steering, worked by four buttons. Unlike the count battle's, its forces are mutual and by the second.
/// </summary>
[FixedName]
public sealed class SteerManager : Behaviour
{
    private const float SmallestDistance = 0.00001f;
    private const float SeparationSpeed = 5;
    private const float PromotedRadius = 2;
    private const int ButtonFontSize = 15;

    // The corners and the darker bottom edge of the buttons of the game's screens, at the size that the interface is drawn at.
    private const float ButtonCornerRadius = 7;
    private const float ButtonDepth = 3;

    public int amount = 20;
    public float unitRadius = 1;
    public float repForceFactor = 10;
    public float attForceFactor = 0.1f;
    public float attSqrMagLimit = 1;

    /// <summary>Force passes to a tick.</summary>
    public int interation = 2;

    public int spawnPerFrame = 5;
    public bool spawnOnStart;
    public float tickInterval = 0.02f;
    public SceneObject? modelTemplate;
    public Transform? groupCylinder;
    public List<SceneObject> cylinders = [];
    public List<SceneObject> cubes = [];

    private readonly List<Unit> _units = [];
    private readonly List<Shape> _trapShapes = [];
    /// <summary>
    /// Derived from the units: Follow rewrites it at the start of each tick, and until the next one
    /// its readers see that tick's circle.
    /// </summary>
    private readonly Circle _groupCircle = new(Vector2.Zero, 0, 0);
    private readonly GuiStyle _buttonStyle = new() { FontStyle = FontStyle.Bold, TextColor = Color.White };
    private bool _attSwitch = true;
    private float _tickTimer;

    internal IReadOnlyList<Unit> Units => _units;

    /// <summary>
    /// Runs as a routine that pauses after each batch: 20 units at 5 a frame take four batches,
    /// while a spawnPerFrame of 0 or less makes them all at once. It ends early if the template is
    /// destroyed.
    /// </summary>
    public IEnumerator Spawn()
    {
        for (var made = 1; made <= amount && modelTemplate.Exists(); made++)
        {
            var inst = Instantiate(modelTemplate);
            inst.SetActive(true);
            // The radius is 0 until a tick has measured some units, so the first batch lands on
            // one point. Repel then parts them in random directions.
            var centre = Planar.Of(Transform.Position) + Planar.RandomDirection() * Rng.Range(0, _groupCircle.radius / 2);
            _units.Add(new Unit(inst, new Circle(centre, 0, unitRadius)));
            if (spawnPerFrame > 0 && made % spawnPerFrame == 0)
                yield return null;
        }
    }

    public void InitTraps()
    {
        _trapShapes.Clear();
        foreach (var place in PlacesOf(cylinders))
            _trapShapes.Add(new Circle(Planar.Of(place.Position), 0, place.LocalScale.x * 0.5f));

        foreach (var place in PlacesOf(cubes))
            _trapShapes.Add(new Box(Planar.Of(place.Position), place.EulerAngles.y, Planar.Of(place.LocalScale)));
    }

    /// <summary>
    /// Follow has to come first, because the traps and the attraction rely on its fresh circle.
    /// Units stand still during the passes, so a further pass adds to the force rather than
    /// refining it: two passes push about twice as hard as one.
    /// </summary>
    public void Tick(float dt)
    {
        Follow();
        SpringTraps();
        for (var pass = 0; pass < interation; pass++)
        {
            Repel();
            if (_attSwitch)
                Attract();
        }

        foreach (var unit in _units)
        {
            unit.Move(unit.force * dt);
            // Cleared so that no speed carries over; each tick starts from zero force.
            unit.force = Vector2.Zero;
        }
    }

    /// <summary>Another way to keep units apart, which the tick does not use.</summary>
    public void Boid(float dt)
    {
        for (var i = 0; i < _units.Count; i++)
            Separate(i, dt);
    }

    /// <summary>
    /// Moves the unit at once, so in Boid later units already see the new places of earlier ones. A
    /// neighbour weighs by the inverse square of its distance, 4 at a distance of 0.5, but the sum
    /// is normalised, so the weights decide only the direction and not the speed.
    /// </summary>
    public void Separate(int currIdx, float dt)
    {
        var (own, sum) = (_units[currIdx].shape, Vector2.Zero);
        foreach (var other in _units)
        {
            var away = own.pos - other.shape.pos;
            if (other.shape != own && own.Contains(other.shape.pos))
                sum += away == Vector2.Zero ? Planar.RandomDirection() / 0.1f : away.Normalized / away.SqrMagnitude;
        }

        _units[currIdx].Move(sum.Normalized * (SeparationSpeed * dt));
    }

    protected override void OnStart()
    {
        _groupCircle.pos = Planar.Of(Transform.Position);
        modelTemplate.OrNull()?.SetActive(false);
        InitTraps();
        if (spawnOnStart)
            StartRoutine(Spawn());
    }

    protected override void OnFrame()
    {
        // The remainder stays for the next frame: 0.05 seconds at an interval of 0.02 give two
        // ticks and leave about 0.01. The check on the interval keeps a value of 0 from looping
        // without end.
        for (_tickTimer += Time.DeltaTime; _tickTimer >= tickInterval && tickInterval > 0; _tickTimer -= tickInterval)
            Tick(tickInterval);
    }

    protected override void OnLateFrame()
    {
        _units.ForEach(static unit => unit.Sync());
        groupCylinder.OrNull()?.Position = Planar.At(_groupCircle.pos, 0);
        groupCylinder.OrNull()?.LocalScale = new Vector3(2 * _groupCircle.radius, 0.02f, 2 * _groupCircle.radius);
    }

    protected override void OnGui()
    {
        if (Pressed(0, "SPAWN"))
            StartRoutine(Spawn());

        if (Pressed(1, "KILL") && _units.Count > 0)
            Remove(Rng.Range(0, _units.Count));

        // Only the shape grows, which widens the unit's reach in Repel and the crowd's circle;
        // Sync copies nothing but the position.
        if (Pressed(2, "PROMOTE") && _units.Count > 0)
            _units[Rng.Range(0, _units.Count)].shape.radius = PromotedRadius;

        if (Pressed(3, "ATTRACTION"))
            _attSwitch = !_attSwitch;
    }

    protected override void OnDestroy() => _units.ForEach(static unit => unit.Destroy());

    /// <summary>
    /// A button as large as the interface is drawn, on the side that the player's language reads from, in its words where the
    /// dictionary has some under the button's own text, which stands for itself where it has none.
    /// </summary>
    private bool Pressed(int row, string label)
    {
        var scale = GameEntry.UIContainer.OrNull()?.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1;
        var rect = new Rect(10 * scale, (120 + row * 50) * scale, 140 * scale, 40 * scale);
        LocalizationManager? localization = GameEntry.Localization;
        var isArabic = localization?.Language == Language.Arabic;
        // Mirrors the button: on a screen 1000 wide at scale 1, the span from 10 to 150 becomes
        // 850 to 990.
        if (isArabic)
            rect.x = Screen.Width - rect.XMax;

        var words = localization?.GetString(label) is { Length: > 0 } said ? said : label;
        _buttonStyle.FontSize = (int)MathF.Round(ButtonFontSize * scale);
        (_buttonStyle.CornerRadius, _buttonStyle.Depth) = (ButtonCornerRadius * scale, ButtonDepth * scale);
        _buttonStyle.Background = Gui.Skin.Accent;
        return Gui.Button(rect, isArabic ? ArabicShaper.Shape(words) : words, _buttonStyle);
    }

    private static IEnumerable<Transform> PlacesOf(List<SceneObject> traps) =>
        traps.Where(trap => trap.Exists()).Select(trap => trap.Transform);

    private void Follow()
    {
        // The object's movement since the last tick, which each unit is given in full. The radius
        // restarts at 0 so that it can shrink, and grows to the farthest outer edge of a unit.
        var step = Planar.Of(Transform.Position) - _groupCircle.pos;
        (_groupCircle.pos, _groupCircle.radius) = (Planar.Of(Transform.Position), 0);
        foreach (var unit in _units)
        {
            unit.Move(step);
            _groupCircle.radius = MathF.Max(_groupCircle.radius, Vector2.Distance(unit.shape.pos, _groupCircle.pos) + unit.shape.radius);
        }
    }

    private void SpringTraps()
    {
        foreach (var trap in _trapShapes)
        {
            // The crowd's circle encloses the units, so a trap that misses it starts at -1 and
            // skips them all. Counting down lets Remove take out an entry without shifting those
            // still to be checked.
            for (var i = trap.Overlap(_groupCircle) ? _units.Count - 1 : -1; i >= 0; i--)
            {
                if (trap.Overlap(_units[i].shape))
                    Remove(i);
            }
        }
    }

    private void Repel()
    {
        // Starting j after i visits each pair once, and both sides get their share there, equal
        // and opposite.
        for (var i = 0; i < _units.Count; i++)
        {
            for (var j = i + 1; j < _units.Count; j++)
            {
                var (a, b) = (_units[i], _units[j]);
                var way = a.shape.pos - b.shape.pos;
                var (distance, reach) = (way.Magnitude, a.shape.radius + b.shape.radius);
                if (distance >= reach)
                    continue;

                // The push grows with the overlap: two discs of radius 1 that are 1.5 apart
                // overlap by 0.5, which at a factor of 10 gives 5 a pass. Discs on the same spot
                // have no direction between them and would divide by zero, so a random one is
                // used.
                var push = (distance > SmallestDistance ? way / distance : Planar.RandomDirection()) * (reach - distance) * repForceFactor;
                a.force += push;
                b.force -= push;
            }
        }
    }

    private void Attract()
    {
        foreach (var unit in _units)
            unit.force += SteerGroup.PullTowards(_groupCircle.pos - unit.shape.pos, attSqrMagLimit) * attForceFactor;
    }

    private void Remove(int index)
    {
        _units[index].Destroy();
        _units.RemoveAt(index);
    }

    /// <summary>One disc of the crowd, and the object that shows it.</summary>
    public sealed class Unit(SceneObject inst, Circle shape)
    {
        public SceneObject inst = inst;
        public Circle shape = shape;
        public Vector2 force;

        public void Sync() => inst.OrNull()?.Transform.Position = Planar.At(shape.pos, 0);

        public void Move(Vector2 v) => shape.pos += v;

        public void Destroy() => EngineObject.Destroy(inst);
    }
}
