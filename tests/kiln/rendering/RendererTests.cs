/*
 * Tests what each kind of renderer puts on the screen: meshes, sprites and masks, lines, trails,
 * particles, skins and meshes drawn without an object. A test sets up its components, steps the
 * frames needed and compares colours at points in the scene, sometimes with bounds, draw counts or
 * visibility messages as well. Several tests change something between frames to show that data
 * kept from an earlier frame is renewed. Others measure allocated bytes, for which buffers must be
 * reused once they have grown.
 */
using Kiln.Rendering;

namespace Kiln.Tests.Rendering;

public sealed class RendererTests : SceneDrawingTest
{
    [Fact]
    public void Visibility_follows_the_parent_the_mesh_and_the_enabled_flag()
    {
        var parent = new SceneObject("Parent").Transform;
        var square = Square(Flat(Color.Red));
        square.Transform.SetParent(parent);
        var watcher = square.SceneObject.AddComponent<VisibilityWatcher>();
        var mesh = square.GetComponent<MeshFilter>()!.Mesh;
        Step(2);
        // Only the parent moves, so the square's bounds must be worked out anew from the whole
        // chain of transforms.
        parent.Position = new Vector3(100, 0, 0);
        Step(2);
        // The square's scale of 2 turns 50 units in the mesh into 100 in the scene, which cancels
        // the parent's move and brings it back to the centre.
        mesh.Vertices = Array.ConvertAll(mesh.Vertices, vertex => vertex + Vector3.Left * 50);
        Step(2);
        AssertAt(0, Color.Red);
        // No frame follows, so the last message must come from the change of the flag itself.
        square.Enabled = false;

        Assert.Equal([true, false, true, false], watcher.Changes);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_at_any_size()
    {
        var texture = new Texture2D(3, 1) { FilterMode = FilterMode.Point };
        texture.SetPixels([Color.Red, Color.Green, Color.Blue]);
        var renderer = Add<SpriteRenderer>();
        // One pixel per unit, with a border of one pixel at the left and at the right and none
        // above or below.
        renderer.Sprite = Sprite.Create(texture, new Rect(0, 0, 3, 1), Vector2.One / 2, 1, new Vector4(1, 0, 1, 0));
        (renderer.DrawMode, renderer.Size, renderer.FlipX, renderer.Color) = (SpriteDrawMode.Sliced, new Vector2(8, 2), true, Color.Gray);
        Step();

        // At a width of 8 the sprite spans -4 to 4, and each border keeps its one unit while the
        // green middle stretches. The flip puts red on the right, from 3 to 4, and the grey tint
        // halves each colour.
        AssertAt(3.5f, new Color(0.5f, 0, 0));
        AssertAt(2.5f, new Color(0, 0.5f, 0));
        AssertAt(-3.5f, new Color(0, 0, 0.5f));
        Assert.Equal(new Vector3(8, 2, 0), renderer.Bounds.Size);
    }

    [Theory]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 5, 1, 0)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, 5, 0, 1)]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 6, 0, 0)]
    public void A_mask_acts_on_the_sprites_in_its_range(SpriteMaskInteraction interaction, int order, float inside, float outside)
    {
        // The mask is 2 wide and the sprite 6, so 0 lies inside the mask and 2 outside it but
        // still on the sprite. Order 5 equals the front of the range and counts as inside; a
        // sprite at order 6 is out of the mask's reach, and one that shows only inside a mask then
        // shows nowhere.
        var (mask, sprite) = (Add<SpriteMask>(), Add<SpriteRenderer>());
        (mask.Sprite, mask.IsCustomRangeActive, mask.FrontSortingOrder) = (WhiteSprite(2), true, 5);
        (sprite.Sprite, sprite.MaskInteraction, sprite.SortingOrder) = (WhiteSprite(6), interaction, order);
        Step();

        Assert.Equal((inside, outside), (ColorAt(0).r, ColorAt(2).r));
    }

    [Fact]
    public void A_line_blends_its_colours_and_ignores_points_beyond_its_count()
    {
        var line = Add<LineRenderer>();
        (line.StartColor, line.EndColor) = (Color.Red, Color.Blue);
        // The count stays at two, so the third point is dropped, as is the later write to index 2.
        // Otherwise the band would cover (4, 2) or (0, 0.7).
        line.SetPositions([new(-4, 0), new(4, 0), new(4, 4)]);
        line.SetPosition(2, Vector3.Up);
        Step();

        AssertAt(0, new Color(0.5f, 0, 0.5f));
        AssertColor(Color.Black, ColorAt(0, 0.7f));
        AssertColor(Color.Black, ColorAt(4, 2));
    }

    [Fact]
    public void A_still_line_keeps_its_band_until_a_point_its_width_its_colour_or_the_view_changes()
    {
        var line = Add<LineRenderer>();
        line.SetPositions([new(-4, 0), new(4, 0)]);
        // The second frame draws a line in which nothing has changed, so the kept band must still
        // show.
        Step(2);
        AssertAt(0, Color.White);

        line.SetPosition(1, new Vector3(-2, 0));
        Step();
        AssertAt(0, Color.Black);

        (line.StartWidth, line.EndColor) = (3, Color.Red);
        Step();
        // Half way between the ends at -4 and -2, so white and red mix evenly. A distance of 1.2
        // from the axis is covered only because the band has widened.
        AssertColor(new Color(1, 0.5f, 0.5f), ColorAt(-3, 1.2f));

        // From above, the band turns to lie flat.
        View.Transform.SetPositionAndRotation(new Vector3(0, 10, 0), Quaternion.Euler(90, 0, 0));
        Step();
        // Seen from above, the width runs along z instead of y, so the same distance is now
        // measured there.
        AssertColor(new Color(1, 0.5f, 0.5f), ColorAt(-3, 0, 1.2f));
    }

    [Fact]
    public void A_line_that_shortens_and_lengthens_again_starts_its_new_points_at_the_origin_without_allocating()
    {
        var line = Add<LineRenderer>();
        line.SetPositions([new(-4, 0), new(4, 0)]);
        line.PositionCount = 3;
        line.SetPosition(2, new Vector3(4, 4));
        line.PositionCount = 1;
        line.PositionCount = 3;
        // The points given up must not come back: indices 1 and 2 held (4, 0) and (4, 4) before
        // the count fell to 1.
        Assert.Equal([new(-4, 0), Vector3.Zero, Vector3.Zero], line.Positions);

        line.SetPositions([new(-4, 0), new(4, 0), new(4, 4)]);
        // The line already had room for three points, so dropping one and taking it back needs no
        // new array.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            line.PositionCount = 2;
            line.PositionCount = 3;
        }));
        Step();

        AssertAt(0, Color.White);
        // The third point is now the origin, so the line runs back along itself and no longer up
        // to (4, 4).
        AssertColor(Color.Black, ColorAt(4, 2));
    }

    [Fact]
    public void A_trail_follows_its_object_and_runs_out()
    {
        var trail = Add<TrailRenderer>();
        trail.Lifetime = 0.1f;
        // The trail needs a point at the starting place before the object moves; the band from 0
        // to 4 then covers 2.
        Step();
        trail.Transform.Position = new Vector3(4, 0);
        Step();
        AssertAt(2, Color.White);

        Step(10);
        AssertAt(2, Color.Black);
    }

    [Fact]
    public void Particles_come_at_their_rate_and_in_bursts_and_run_out_after_a_stop()
    {
        // Without speed and with a radius of 0 the particles stay at the centre, where the colour
        // is read.
        var system = Add<ParticleSystem>();
        (system.EmissionRate, system.StartLifetime, system.StartSpeed, system.StartSize) = (100, 1, 0, 4);
        (system.Bursts, system.Shape.Radius, system.StartColor) = ([new ParticleBurst(0.1f, 30)], 0, Color.Red);
        Step(10);
        // Ten steps make 0.2 seconds: 100 x 0.2 = 20 from the rate and 30 from the burst at 0.1,
        // with one less allowed for rounding.
        Assert.InRange(system.ParticleCount, 49, 50);
        AssertAt(0, Color.Red);

        system.Stop();
        // Stop ends the emission only, and the system counts as playing while particles live. The
        // 51 steps last 1.02 seconds, just over the lifetime of 1.
        Assert.True(system.IsPlaying);
        Step(51);
        Assert.False(system.IsPlaying);
        AssertAt(0, Color.Black);
    }

    [Fact]
    public void A_skin_follows_its_bones_when_drawn_and_when_baked()
    {
        var (skin, bone) = (Add<SkinnedMeshRenderer>(), new SceneObject("Bone").Transform);
        // A copy takes the bone data, so that the built-in quad itself is not changed. All four
        // vertices hang on the one bone with full weight.
        var mesh = Primitives.GetMesh(PrimitiveType.Quad).Copy();
        (mesh.BindPoses, mesh.BoneWeights) = ([Matrix4x4.Identity], [.. Enumerable.Repeat(new BoneWeight { Weights = new(1, 0) }, 4)]);
        (skin.SharedMesh, skin.Bones, skin.SharedMaterial, bone.Position) = (mesh, [bone], Flat(Color.Red), new Vector3(3, 0));
        skin.Transform.Position = new Vector3(1, 0);
        Step();
        var baked = new Mesh();
        skin.BakeMesh(baked);

        // The bone alone places the skin when it is drawn, at 3; the renderer's own position of 1
        // has no part in it.
        AssertAt(3, Color.Red);
        AssertAt(1, Color.Black);
        // Baked vertices are relative to the renderer: the bone at 3 less the renderer at 1 gives
        // 2.
        Assert.Equal(new Vector3(2, 0), baked.Bounds.center);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void Loose_meshes_last_one_frame_and_keep_what_they_were_given(bool instancing, int draws)
    {
        var (quad, material, block) = (Primitives.GetMesh(PrimitiveType.Quad), Flat(Color.Red), new MaterialPropertyBlock());
        Matrix4x4[] places = [Matrix4x4.Translate(new(-2, 0)), Matrix4x4.Translate(new(2, 0)), Matrix4x4.Translate(new(4, 0))];
        material.EnableInstancing = instancing;
        block.SetColor("_Color", Color.Green);
        // Only the first two of the three places are used, so 4 stays black. With instancing they
        // share one draw, which makes 2 with the single mesh; without it they take one each, 3 in
        // all.
        Graphics.DrawMeshInstanced(quad, 0, material, places, count: 2);
        Graphics.DrawMesh(quad, Matrix4x4.Identity, material, layer: 0, properties: block);
        // The caller's array and block are emptied before the frame is drawn, so the calls above
        // must have taken their own copies.
        Array.Clear(places);
        block.Clear();
        Step();
        Assert.Equal([Color.Red, Color.Green, Color.Red, Color.Black], ((float[])[-2, 0, 2, 4]).Select(x => ColorAt(x)));
        Assert.Equal(draws, Graphics.DrawCount);

        Step();
        AssertAt(0, Color.Black);
    }

    [Fact]
    public void Combined_meshes_take_a_material_for_each_part()
    {
        var quad = Primitives.GetMesh(PrimitiveType.Quad);
        var renderer = Square(Flat(Color.Red), size: 1);
        renderer.SharedMaterials = [Flat(Color.Red), Flat(Color.Green)];
        // A scale of -1 in x reverses the winding of the triangles, and the part must be visible
        // from the front all the same.
        var mirrored = Matrix4x4.TRS(new Vector3(2, 0), Quaternion.Identity, new Vector3(-1, 1, 1));
        // Left unmerged, each part becomes a submesh and takes the material at its own index: red
        // for the first, green for the second.
        renderer.GetComponent<MeshFilter>()!.Mesh.CombineMeshes(
            [new(quad, Matrix4x4.Identity), new(quad, mirrored)], mergeSubMeshes: false);
        Step();

        AssertAt(0, Color.Red);
        AssertAt(2, Color.Green);
    }

    [Fact]
    public void A_mesh_combined_from_itself_again_and_again_allocates_nothing()
    {
        var quad = Primitives.GetMesh(PrimitiveType.Quad);
        var mesh = new Mesh();
        // The second part is the very mesh that receives the result, so writing before reading
        // would spoil the source.
        MeshPart[] parts = [new(quad, Matrix4x4.Identity), new(mesh, Matrix4x4.TRS(new Vector3(2, 0), Quaternion.Identity, Vector3.One))];
        MeshPart[] twoQuads = [new(quad, Matrix4x4.Identity), new(quad, Matrix4x4.Identity)];
        // Combining twoQuads gives the same size however often it runs, whereas parts would add a
        // quad each time.
        Assert.Equal(0, BytesAllocatedBy(() => mesh.CombineMeshes(twoQuads)));

        // Each part is read before the mesh becomes the whole: the quad once, and the mesh as it was, two quads, moved.
        mesh.CombineMeshes(parts);
        Assert.Equal((3 * quad.VertexCount, 3 * quad.IndexCount), (mesh.VertexCount, mesh.IndexCount));
        Assert.Equal(quad.VertexData[0].Position + new Vector3(2, 0), mesh.VertexData[quad.VertexCount].Position);
    }

    // Two flat triangles that meet on a diagonal, with vertices of their own: red above it on the left, green below on the right.
    [Fact]
    public void A_program_that_reads_only_places_draws_the_same_triangles_and_the_others_still_see_each_vertex()
    {
        Vector3[] corners = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(-1, -1, 0), new(1, 1, 0), new(1, -1, 0)];
        var mesh = new Mesh();
        // Six vertices and no shared ones, so the two on the diagonal exist in red and in green.
        // Sharing them by place alone would lose a colour.
        mesh.SetGeometry(
            corners.Select((corner, i) => new MeshVertex(corner, i < 3 ? Color.Red : Color.Green, default)).ToArray(), [0, 1, 2, 3, 4, 5]);
        var renderer = Square(Flat(Color.White), size: 1);
        renderer.GetComponent<MeshFilter>()!.SharedMesh = mesh;
        // The vertex stage reads a_position and no other attribute, and the fragment stage paints
        // a fixed blue.
        var placesOnly = new Material(Shader.Create("""
            @shader "Test/Places"
            #include "kiln/common.glsl"
            @vertex
            void main() { gl_Position = worldToClip(objectToWorld(a_position)); }
            @fragment
            void main() { fragColor = vec4(0.0, 0.0, 1.0, 1.0); }
            """, "Assets/places.shader"));

        // One point in each triangle, and one beyond the edge of the mesh that must stay black.
        Color[] Seen(float shift) => [ColorAt(shift - 0.5f, 0.5f), ColorAt(shift + 0.5f, -0.5f), ColorAt(shift + 1.5f)];
        renderer.SharedMaterial = placesOnly;
        Step();
        Assert.All(Seen(0).Zip([Color.Blue, Color.Blue, Color.Black]), pair => AssertColor(pair.Second, pair.First));

        // The same mesh now goes through a shader that uses vertex colours, so red and green must
        // be intact after the draw that read only places.
        renderer.SharedMaterial = Flat(Color.White);
        Step();
        Assert.All(Seen(0).Zip([Color.Red, Color.Green, Color.Black]), pair => AssertColor(pair.Second, pair.First));

        // The places read by the plain shader must follow the edit: blue appears around 3, and the
        // old spot turns black.
        mesh.Vertices = Array.ConvertAll(mesh.Vertices, vertex => vertex + Vector3.Right * 3);
        renderer.SharedMaterial = placesOnly;
        Step();
        Assert.All(Seen(3).Zip([Color.Blue, Color.Blue, Color.Black]), pair => AssertColor(pair.Second, pair.First));
        Assert.All(Seen(0)[..2], color => AssertColor(Color.Black, color));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        // The depths run 0, 2, 4, 1, 3 and repeat, so the squares do not arrive sorted, and each
        // has a material from its own call.
        for (int i = 0; i < 40; i++)
            Square(Flat(Color.Blue), z: i * 7 % 5);

        Square(Flat(Color.Red)).SceneObject.AddComponent<Outlinable>();
        View.SceneObject.AddComponent<Outliner>();
        Add<SpriteRenderer>().Sprite = WhiteSprite(1);
        Add<LineRenderer>().SetPosition(1, Vector3.Up);
        Add<Light>().CastShadows = true;
        Primitives.Create(PrimitiveType.Cube);
        Add<Volume>().Profile = new VolumeProfile { Effects = [new Bloom { Intensity = 1 }] };
        // Without this the bloom above would not run and its allocations would go unmeasured.
        View.RenderPostProcessing = true;

        // Whole frames are measured with all these renderers in the scene, so a single list or
        // buffer made anew in a frame fails the test.
        Assert.Equal(0, BytesAllocatedBy(() => Step(5)));
    }

    /// <summary>
    /// Keeps the visibility messages in the order they arrive, so a repeated or missing one shows
    /// up in the comparison.
    /// </summary>
    private sealed class VisibilityWatcher : Behaviour
    {
        public List<bool> Changes { get; } = [];

        protected override void OnBecameVisible() => Changes.Add(true);

        protected override void OnBecameInvisible() => Changes.Add(false);
    }
}
