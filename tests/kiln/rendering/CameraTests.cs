/*
 * Checks the camera's conversions, projection override, main camera lookup and culling groups. The
 * constructor gives each test its own camera, without the main tag. Conversions and frustum planes
 * are asked for straight after the properties are set, so they must not wait for a frame; the
 * culling group alone reports through stepped frames.
 */
using Keystone.Testing;

namespace Kiln.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    private readonly Camera _camera;

    public CameraTests() => _camera = Add<Camera>(name: "Camera");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Conversions_follow_a_pose_set_a_moment_before_even_far_from_the_origin(bool orthographic)
    {
        // Both views are 20 units high at a distance of 10.
        (_camera.Orthographic, _camera.OrthographicSize, _camera.FieldOfView) = (orthographic, 10, 90);
        // The texture fixes the view at 200 by 100 pixels, whatever the window's size.
        _camera.TargetTexture = new RenderTexture(200, 100);
        _camera.Transform.SetPositionAndRotation(new Vector3(2000, 10, -900), Quaternion.Euler(90, 0, 0));
        // The camera looks down with +z up the screen, at 5 pixels per unit. The point is 10 right
        // and 5 up of the centre, so it lands at (100 + 50, 50 + 25), with its distance of 10 as
        // depth.
        var (world, screen) = (new Vector3(2010, 0, -895), new Vector3(150, 75, 10));

        // Floats near 2000 are about 0.0001 apart, so the tolerance leaves room for only a few
        // roundings.
        Assert.True(Vector3.Distance(screen, _camera.WorldToScreenPoint(world)) < 1e-3f);
        Assert.True(Vector3.Distance(world, _camera.ScreenToWorldPoint(screen)) < 1e-3f);
        var ray = _camera.ScreenPointToRay(screen);
        Assert.True(new Plane(Vector3.Up, 0).Raycast(ray, out float distance));
        Assert.True(Vector3.Distance(world, ray.GetPoint(distance)) < 1e-3f);
        // Rays begin on the near plane, 0.3 below the camera, and not at the camera itself.
        Assert.Equal(9.7f, ray.origin.y, 3);
    }

    [Fact]
    public void A_projection_set_by_hand_holds_until_it_is_reset()
    {
        _camera.ProjectionMatrix = Matrix4x4.Ortho(0, 4, 0, 4, 1, 10);
        // This must not disturb the matrix set by hand, but it must be remembered for the reset.
        _camera.FieldOfView = 90;
        Assert.Equal(new Vector3(0.25f, 0.75f, 3), _camera.WorldToViewportPoint(new Vector3(1, 3, 3)));
        // The box begins at z = 10.5, past the far plane at 10, so the planes must come from the
        // matrix set by hand.
        Assert.False(Frustum.Intersects(_camera.GetFrustumPlanes(), new Bounds(new Vector3(2, 2, 11), Vector3.One)));

        _camera.ResetProjectionMatrix();
        // At 90 degrees the view reaches 3 up at a distance of 3, the top edge.
        Assert.Equal(1, _camera.WorldToViewportPoint(new Vector3(1, 3, 3)).y, 4);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_with_the_tag()
    {
        Assert.Null(Camera.Main);
        _camera.SceneObject.Tag = Camera.MainTag;
        Assert.Same(_camera, Camera.Main);
        _camera.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void A_culling_group_reads_its_array_live_and_reports_only_changes()
    {
        var changes = new List<(int, bool)>();
        // Only the first two spheres count. The third is in view but beyond the count, so it must
        // not be reported.
        BoundingSphere[] spheres = [new(new Vector3(0, 0, 5), 1), new(new Vector3(0, 0, -5), 1), new(new Vector3(0, 0, 5), 1)];
        using var group =
            new CullingGroup { TargetCamera = _camera, StateChanged = change => changes.Add((change.Index, change.IsVisible)) };
        group.SetBoundingDistances([float.PositiveInfinity]);
        group.SetBoundingSpheres(spheres);
        group.SetBoundingSphereCount(2);
        Step(2);
        (spheres[0], spheres[1]) = (spheres[1], spheres[0]);
        // Handing over the array again must keep the earlier visibility, or the first sphere's
        // change to hidden would go unreported.
        group.SetBoundingSpheres(spheres);
        group.SetBoundingSphereCount(2);
        Step(2);

        // The second sphere starts out hidden, which is no change and brings no message.
        Assert.Equal([(0, true), (0, false), (1, true)], changes);
    }
}
