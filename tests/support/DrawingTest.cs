using Kiln;

namespace Keystone.Testing;

/// <summary>An engine test that really draws, off screen. It must stay on one thread, so it cannot await.</summary>
public abstract class DrawingTest : EngineTest
{
    private const float ColorTolerance = 0.02f;

    private Texture2D? _picture;
    private int _pictureFrame;

    protected DrawingTest(int width = 320, int height = 180) : this(new OffscreenDevices(width, height))
    {
    }

    private DrawingTest(OffscreenDevices devices) : base(devices.PutInto) => Devices = devices;

    protected OffscreenDevices Devices { get; }

    /// <summary>The last frame drawn.</summary>
    protected Texture2D Picture
    {
        get
        {
            if (_picture == null || _pictureFrame != Time.FrameCount)
                (_picture, _pictureFrame) = (Graphics.CaptureScreen(), Time.FrameCount);

            return _picture;
        }
    }

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        using (Devices)
            base.Dispose();
    }

    /// <summary>Compares red, green and blue, allowing for the rounding that differs between drivers.</summary>
    protected static void AssertColor(Color expected, Color actual, float tolerance = ColorTolerance)
    {
        var difference = Vector3.Abs((Vector4)(expected - actual));
        Assert.True(Math.Max(difference.x, Math.Max(difference.y, difference.z)) <= tolerance, $"Expected {expected}, found {actual}.");
    }

    /// <summary>From the bottom left.</summary>
    protected Color PixelAt(int x, int y) => Picture.GetPixel(x, y);
}
