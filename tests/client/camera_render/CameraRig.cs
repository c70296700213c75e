using System.Reflection;
using Gearloft;
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

/// <summary>A main camera at height 30 over the origin, with a zoom table of the heights 20, 40 and 80.</summary>
public abstract class CameraRig : EngineTest
{
    private Vector2[] _held = [];

    protected CameraRig()
    {
        Node = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        Node.Transform.SetPositionAndRotation(new Vector3(0, 30, -30), Quaternion.Euler(45, 0, 0));
        Lens = Node.AddComponent<Camera>();
        Cam = Node.AddComponent<Swivelcam>();
        Cam.SetZoomParams([Row(20, 30, 40), Row(40, 30, 60), Row(80, 20, 100)]);
    }

    protected SceneObject Node { get; }
    protected Camera Lens { get; }
    protected Swivelcam Cam { get; }
    protected List<string> Calls { get; } = [];

    protected Action Note(string call) => () => Calls.Add(call);

    protected Vector3 GroundAt(float x, float y) =>
        Cam.GetTouchTerrainPos(x, y, out var point) ? point : throw new InvalidOperationException();

    /// <summary>Runs a frame with exactly these fingers on the screen, after lifting any others.</summary>
    protected void Fingers(params Vector2[] positions)
    {
        if (positions.Length < _held.Length)
            LiftFrom(positions.Length);

        for (int finger = 0; finger < positions.Length; finger++)
        {
            if (finger < _held.Length)
                Input.Feed.FingerMove(finger, positions[finger]);
            else
                Input.Feed.FingerDown(finger, positions[finger]);
        }

        _held = positions;
        Step();
    }

    /// <summary>Runs the frame in which fingers end, and are listed for the last time.</summary>
    protected void LiftFrom(int first)
    {
        for (int finger = first; finger < _held.Length; finger++)
            Input.Feed.FingerUp(finger, _held[finger]);
        _held = _held[..first];
        Step();
    }

    /// <summary>Sets private fields, as the object's template would.</summary>
    protected static void SetField(Component target, params (string Name, object Value)[] values)
    {
        foreach (var (name, value) in values)
            target.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(target, value);
    }

    protected void Slide(Vector2 from, Vector2 to, int frames)
    {
        for (int i = 0; i <= frames; i++)
            Fingers(Vector2.Lerp(from, to, (float)i / frames));
    }

    private static Swivelcam.ZoomParam Row(float y, float offset, float sensitivity) =>
        new() { posY = y, offsetZ = offset, sensitivity = sensitivity };
}
