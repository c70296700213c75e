/*
 * Exercises ray and capsule queries, contact messages and the character controller against
 * colliders placed by the At helper. Queries are made straight after a change, without a step,
 * since they must see the scene as it stands. Contact messages arrive only as frames are stepped,
 * and a Listener on each object records them in order for comparison. Expected numbers follow from
 * the shapes' sizes, their scale and their places.
 */
using Keystone.Testing;

namespace Kiln.Tests;

public sealed class PhysicsTests : EngineTest
{
    private static readonly Ray AlongZ = new(Vector3.Zero, Vector3.Forward);

    [Theory]
    [InlineData(typeof(BoxCollider), 0.6f, 9, 0, -1)]
    [InlineData(typeof(SphereCollider), 0.6f, 9.2f, 0.6f, -0.8f)]
    [InlineData(typeof(CapsuleCollider), 0.6f, 9, 0, -1)]
    [InlineData(typeof(CapsuleCollider), 1.6f, 9.2f, 0.6f, -0.8f)]
    public void Rays_hit_scaled_shapes_from_outside_only(Type type, float height, float distance, float normalY, float normalZ)
    {
        // Doubled, the box reaches 1 from its centre, so its face is at z = 9. The sphere has
        // radius 1: at height 0.6 the ray meets it 0.8 before the centre, at 9.2. The capsule's
        // side is straight up to height 1, so 0.6 hits at 9, while 1.6 is 0.6 up its cap and again
        // gives 9.2.
        var target = At(0, 0, 10, scale: 2);
        target.AddComponent(type);
        Assert.True(Physics.Raycast(Vector3.Up * height, Vector3.Forward, out var hit));
        Assert.Same(target, hit.SceneObject);
        Near.Equal(new Vector3(0, height, distance), hit.Point);
        Near.Equal(new Vector3(0, normalY, normalZ), hit.Normal);
        // A limit just short of the surface misses.
        Assert.False(Physics.Raycast(Vector3.Up * height, Vector3.Forward, out _, distance - 0.01f));
        // This ray starts inside the shape, and the far wall it would leave through does not
        // count.
        Assert.False(Physics.Raycast(new Vector3(0, 0.1f, 9.5f), Vector3.Forward, out _));
    }

    [Fact]
    public void Queries_see_moves_switches_and_layers_at_once()
    {
        var parent = At(5, 0, 0);
        var near = At(5, 0, 4).AddComponent<BoxCollider>();
        var far = At(0, 0, 8).AddComponent<SphereCollider>();
        // Parenting keeps the world position, so the box sits at (0, 0, 4) relative to the parent
        // and comes onto the ray when the parent reaches x = 0.
        near.Transform.SetParent(parent.Transform);
        far.SceneObject.Layer = 3;
        Assert.Same(far, Assert.Single(Physics.RaycastAll(AlongZ)).Collider);

        // No query comes between the moves, so only the last place may count.
        foreach (float x in (float[])[1, 2, 0])
            parent.Transform.Position = Vector3.Right * x;
        // Two colliders are on the ray but there is one slot: the count stops at 1 and the nearer
        // one fills it.
        var buffer = new RaycastHit[1];
        Assert.Equal(1, Physics.RaycastInto(AlongZ, buffer));
        Assert.Same(near, buffer[0].Collider);
        Assert.True(Physics.Raycast(AlongZ, out var hit, layerMask: 1 << 3) && hit.Collider == far);

        near.Size = Vector3.One * 4;
        // The enlarged box reaches 2 from its centre at z = 4, so its face is now at 2.
        Assert.True(Physics.Raycast(AlongZ, out hit) && hit.Distance == 2);
        near.Enabled = false;
        // A position that is not a number must make the collider unhittable without upsetting the
        // query.
        far.Transform.Position = new Vector3(float.NaN, 0, 0);
        Assert.Empty(Physics.RaycastAll(AlongZ));
    }

    [Fact]
    public void A_capsule_sweep_finds_the_wall_and_at_length_zero_only_overlaps()
    {
        var wall = At(0, 0, 5).AddComponent<BoxCollider>();
        wall.Size = new Vector3(100, 10, 2);
        Assert.True(Physics.CapsuleCast(Vector3.Zero, Vector3.Up, 0.5f, new Vector3(3, 0, 4), out var hit, 10));
        // The wall's face is at z = 4, which leaves 3.5 beyond the radius. The direction (3, 0, 4)
        // gains 0.8 in z per unit, so the sweep is 3.5 / 0.8 = 4.375 long.
        Near.Equal(3.5f / 0.8f, hit.Distance);
        Near.Equal(Vector3.Back, hit.Normal);
        Assert.False(Physics.CapsuleCast(Vector3.Zero, Vector3.Up, 0.5f, Vector3.Forward, out _, 3.4f));
        // With no length only the radius counts: 3.9 falls short of the face at 4 and 4.1 overlaps
        // it.
        Assert.False(Physics.CapsuleCast(Vector3.Zero, Vector3.Up, 3.9f, Vector3.Forward, out _, 0));
        Assert.True(Physics.CapsuleCast(Vector3.Zero, Vector3.Up, 4.1f, Vector3.Forward, out hit, 0) && hit.Collider == wall);
    }

    [Theory]
    [InlineData(true, "trigger")]
    [InlineData(false, "collision")]
    public void Both_sides_hear_a_contact_begin_and_end_once(bool isTrigger, string kind)
    {
        var (room, walker) = (At(0, 0, 0), At(0.9f, 0.9f, 0));
        (room.Name, walker.Name) = ("room", "walker");
        room.AddComponent<BoxCollider>().IsTrigger = isTrigger;
        walker.AddComponent<SphereCollider>();
        // The lists are taken now because the walker is destroyed before they are compared.
        var (roomLog, walkerLog) = (room.AddComponent<Listener>().Calls, walker.AddComponent<Listener>().Calls);
        // The box's edge is at (0.5, 0.5) and the sphere's radius is 0.5. At x = 0.9 the gap is
        // 0.57, so only the bounding boxes overlap; at 0.7 it is 0.45 and contact begins. It lasts
        // at 0, ends at 3 and begins again at 0.
        foreach (float x in (float[])[0.9f, 0.7f, 0, 3, 0])
        {
            walker.Transform.Position = new Vector3(x, 0.9f, 0);
            // A second frame in the same place would show up any repeated message.
            Step(2);
        }

        EngineObject.Destroy(walker);
        Step(3);
        // The destroyed walker hears no second end, but the room does.
        Assert.Equal([$"+{kind} room", $"-{kind} room", $"+{kind} room"], walkerLog);
        Assert.Equal([$"+{kind} walker", $"-{kind} walker", $"+{kind} walker", $"-{kind} walker"], roomLog);
    }

    [Fact]
    public void A_character_falls_climbs_a_step_and_slides_along_a_wall()
    {
        // The floor's top is at 0, a slab 0.2 high begins at z = 2, and the wall's face is at z =
        // 5.
        At(0, -0.5f, 0).AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        At(0, 0.1f, 12).AddComponent<BoxCollider>().Size = new Vector3(100, 0.2f, 20);
        At(0, 0, 6).AddComponent<BoxCollider>().Size = new Vector3(100, 10, 2);
        var character = At(0, 2, 0).AddComponent<CharacterController>();
        Step(1);
        Assert.False(character.SimpleMove(Vector3.Zero));
        for (int frame = 0; frame < 200; frame++)
            character.SimpleMove(new Vector3(1, 0, 2));
        Assert.True(character.IsGrounded);
        // Speed 1 over 200 frames of 0.02 gives x = 4, unhindered by the wall. The height is the
        // slab's 0.2 plus 1.01, and z stops 0.51 short of the wall.
        Near.Equal(new Vector3(4, 1.21f, 4.49f), character.Transform.Position, 0.05f);
        Assert.Equal(CollisionSides.None, character.Move(Vector3.Back));
    }

    private static SceneObject At(float x, float y, float z, float scale = 1)
    {
        var node = new SceneObject();
        node.Transform.Position = new Vector3(x, y, z);
        node.Transform.LocalScale = Vector3.One * scale;
        return node;
    }

    /// <summary>
    /// Logs the other object's name after a plus for a beginning or a minus for an end.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Calls.Add($"+trigger {other.Name}");

        protected override void OnTriggerExit(Collider other) => Calls.Add($"-trigger {other.Name}");

        protected override void OnCollisionEnter(Collision collision) => Calls.Add($"+collision {collision.SceneObject.Name}");

        protected override void OnCollisionExit(Collision collision) => Calls.Add($"-collision {collision.SceneObject.Name}");
    }
}
