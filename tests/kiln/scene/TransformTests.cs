/*
 * Checks the position arithmetic of nodes: what a change of parent keeps, how paths and searches
 * treat inactive nodes, and how a rectangle is laid out from its anchors. The trees are spawned
 * from short JSON, and the expected numbers follow from the values in it.
 */
using Keystone.Testing;

namespace Kiln.Tests;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Keeping the local pose, (1, 0, 0) is doubled by the parent's scale, turned by 90 degrees
    /// about y to (0, 0, -2) and moved by 10, which gives (10, 0, -2).
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, 0, 1)]
    [InlineData(false, 10, 0, -2, 2)]
    public void Reparenting_keeps_the_world_pose_or_the_local_one(bool keepWorldPose, float x, float y, float z, float scale)
    {
        var parent = Spawn("""{ "position": [10, 0, 0], "rotation": [0, 90, 0], "scale": [2, 2, 2], "children": [{}] }""").Transform;
        var child = Spawn("""{ "position": [1, 0, 0] }""").Transform;

        child.SetParent(parent, keepWorldPose);

        Near.Equal(new Vector3(x, y, z), child.Position);
        Near.Equal(Vector3.One * scale, child.LossyScale);
        Assert.Equal(1, child.GetSiblingIndex());
        parent.Position += Vector3.Up;
        Near.Equal(new Vector3(x, y + 1, z), child.Position);
    }

    [Fact]
    public void Paths_reach_inactive_nodes_and_a_cycle_is_refused()
    {
        var root = Spawn("""{ "children": [{ "name": "a" }, { "name": "a", "active": false, "children": [{ "name": "b" }] }] }""");
        // The first "a" has no child "b", so the search must go on to its inactive namesake.
        var leaf = root.Transform.Find("a/b")!;

        Assert.Null(SceneObject.Find("a/b"));
        Assert.Equal((2, 4), (root.GetComponentsInChildren<Transform>().Length, root.GetComponentsInChildren<Transform>(true).Length));
        root.Transform.SetParent(leaf);
        Logged.ExpectInOrder("cannot be put under");
    }

    [Fact]
    public void A_rectangle_follows_its_anchors_and_keeps_its_two_positions_in_step()
    {
        var parent = (RectTransform)Spawn("""
            { "rect": { "pivot": [0, 0], "sizeDelta": [200, 100] },
              "children": [{ "rect": { "anchorMin": [0.5, 0], "anchorMax": [1, 1], "offsetMin": [10, 10], "offsetMax": [-10, -30] } }] }
            """).Transform;
        var child = (RectTransform)parent.GetChild(0);
        // The anchors span x from 100 to 200 and y from 0 to 100; the offsets leave 110 to 190 and
        // 10 to 70, which is 80 by 60 with its centre at (150, 40).
        Assert.Equal((new Vector2(80, 60), new Vector3(150, 40, 0)), (child.Rect.Size, child.LocalPosition));

        parent.SizeDelta = new Vector2(400, 100);
        Assert.Equal((new Vector2(180, 60), new Vector3(300, 40, 0)), (child.Rect.Size, child.LocalPosition));

        child.LocalPosition = new Vector3(305, 50, 3);
        // The anchored position counts from the middle of the anchors, now (300, 50), so (305, 50,
        // 3) becomes (5, 0, 3).
        Assert.Equal(new Vector3(5, 0, 3), child.AnchoredPosition3D);
    }
}
