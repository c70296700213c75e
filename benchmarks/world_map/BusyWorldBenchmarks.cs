/*
 * Times a frame of a large map under a circling camera, with three amounts of moving and static
 * objects in it. Prepare lets the base class open the world, then adds marches, and for the
 * fullest case also decorations, labels and projectiles, and settles before measuring. MovingFrame
 * advances the projectiles itself and leaves the rest to the base class's Frame.
 */
using BenchmarkDotNet.Attributes;
using Kiln;
using Kiln.Rendering;

namespace Keystone.Benchmarks;

/// <summary>
/// Goals, under a moving camera: 500 marches allocate nothing; with 81 projectiles, 200 labels and 20,000 decorations besides, a frame
/// still allocates nothing and takes at most 4 ms, a fifth of its time.
/// </summary>
public class BusyWorldBenchmarks : WorldBenchmark
{
    private const int Marches = 500;
    private const int Projectiles = 81;
    private const int Labels = 200;
    private const int RegionsAcross = 10;
    /// <summary>
    /// 10 * 10 regions of 200 make the 20,000 decorations.
    /// </summary>
    private const int DecorationsPerRegion = 200;
    private const float RegionWidth = 20;

    // Within one chunk, so that no scenery is made.
    private const float CameraRadius = 15;

    /// <summary>
    /// Stays null unless With is Everything, which is why MovingFrame calls it conditionally.
    /// </summary>
    private BulletManager? _bullets;
    /// <summary>
    /// Milliseconds since midnight, the scale on which MovingFrame adds 0 to 99.
    /// </summary>
    private double _firedAt;

    /// <summary>What the world holds beside its scenery.</summary>
    public enum Crowd
    {
        /// <summary>
        /// The order counts: Prepare compares with &gt;=, so Everything includes the marches.
        /// </summary>
        Nothing,
        Marches,
        Everything,
    }

    [ParamsAllValues]
    public Crowd With { get; set; }

    protected override int MapTiles => 1000;

    [Benchmark(Baseline = true)]
    public void MovingFrame()
    {
        // The projectiles fly the same stretch over and over.
        _bullets?.UpdateBullet(_firedAt + Time.FrameCount % 100);
        Frame(CameraRadius);
    }

    protected override void Prepare()
    {
        base.Prepare();
        // A fixed seed puts the objects in the same places on each run. Near draws two numbers per
        // call, so reordering the steps below moves everything after them.
        Rng.Seed(1);
        if (With >= Crowd.Marches)
            Repeat(Marches, AddMarch);

        if (With == Crowd.Everything)
        {
            AddDecorations();
            Repeat(Labels, AddLabel);
            AddProjectiles();
        }

        Settle();
    }

    private static void Repeat(int count, Action action)
    {
        for (var i = 0; i < count; i++)
            action();
    }

    /// <summary>
    /// Shifts x and z by up to reach each way and keeps the height.
    /// </summary>
    private static Vector3 Near(Vector3 point, float reach) => point + new Vector3(Rng.Range(-reach, reach), 0, Rng.Range(-reach, reach));

    private void AddMarch()
    {
        const float Speed = 0.002f;
        // The march and its line get the same route, speed and start time, so the two agree. The
        // last point doubles as the destination.
        Vector3[] route = [Near(Middle, 50), Near(Middle, 50), Near(Middle, 50), Near(Middle, 50)];
        var now = GameEntry.Timer.GetServerTime();
        var army = Primitives.Create(PrimitiveType.Cube);
        EngineObject.Destroy(army.GetComponent<Collider>());
        army.Transform.Position = route[0];
        army.AddComponent<WorldTroopMove>().StartMoveWorldPosPath(army.Transform, route[^1], route, Speed, 0, 0, now, 0);

        var line = Templates.ReadObject("""
            { "components": [{ "$type": "LineRenderer", "useWorldSpace": true }, { "$type": "WorldTroopLine", "lineRenderer": "" }] }
            """u8.ToArray(), "Route.prefab", static (_, _) => null);
        EngineObject.Instantiate(line).GetComponent<WorldTroopLine>()!.SetMoveWorldPosPath(route[^1], route, Speed, 0, 0, now, 0, 0);
    }

    private void AddLabel()
    {
        var plate = new SceneObject("Label", typeof(AutoFaceToCamera), typeof(AutoAdjustScale));
        plate.Transform.Position = Near(Middle, 25);
        var label = plate.AddComponent<UIWorldLabel>();
        label.name = plate.AddComponent<Glyphwright>();
        label.name.textMat = BuiltInAssets.Current.Material("Text/Mesh");
        label.SetName("Stronghold");
    }

    private void AddProjectiles()
    {
        _bullets = new BulletManager(World);
        // Projectiles start within 20 units of the middle on each axis and the target stands 40 to
        // the right, so each has at least 20 units to fly.
        var target = new SceneObject("Target").Transform;
        target.Position = Middle + Vector3.Right * 40;
        _firedAt = Time.LocalNow.TimeOfDay.TotalMilliseconds;
        Repeat(Projectiles, () => _bullets.AddBullet(Model, null, Near(Middle, 20), Quaternion.Identity, 0, 1, target, false, false));
    }

    private void AddDecorations()
    {
        var mesh = BuiltInAssets.Current.Mesh(PrimitiveType.Cube);
        new SceneObject("Decorations").AddComponent<RegionRenderManager>().totalDatacask = new TotalDatacask
        {
            width = RegionsAcross * RegionWidth,
            regionColNum = RegionsAcross,
            meshList = [mesh],
            materialList = [Plain],
            resLookupTable = [new(0, mesh.Name, Plain.Name)],
            regionList = [.. Enumerable.Range(0, RegionsAcross * RegionsAcross).Select(Region)],
        };
    }

    private RegionDetailDatacask Region(int index)
    {
        const int Half = RegionsAcross / 2;
        // Lays the regions out row by row around the middle: index 37 is column 7, row 3, which
        // gives offsets 2 and -2 and a centre 40 units right and 40 back.
        var centre = Middle + new Vector3(index % RegionsAcross - Half, 0, index / RegionsAcross - Half) * RegionWidth;
        var items = Enumerable.Range(0, DecorationsPerRegion).Select(i => new DecorateItemDatacask
        {
            maxZoom = 100,
            pos = Near(centre, RegionWidth / 2),
            euler = new(0, i, 0),
            scale = Vector3.One,
        });
        // The query draws random positions whenever it is enumerated, so it is spread into a list
        // once here.
        return new RegionDetailDatacask { regionIdx = index, centerPos = centre, renderDataList = [.. items] };
    }
}
