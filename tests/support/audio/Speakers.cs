using Kiln;
using Kiln.Audio;
using Kiln.Desktop;

namespace Keystone.Testing;

/// <summary>Gives the running engine an OpenAL device that mixes into memory, and measures what comes out of it.</summary>
public sealed class Speakers
{
    private const float Slice = 0.05f;

    private readonly OpenAlDevice _device = Engine.Module<Loopback>().Device;
    private readonly Action _stepFrame;

    public Speakers(Action stepFrame)
    {
        _stepFrame = stepFrame;
        AudioModule.Current.Device = _device;
    }

    /// <summary>Half a second of a steady tone, in mono.</summary>
    public static byte[] Beep => Read("beep.ogg");

    /// <summary>Eleven seconds of the same tone in stereo, which is long enough to be streamed.</summary>
    public static byte[] Music => Read("music.ogg");

    /// <summary>Lets sound and frames run for so long, and answers the root mean square of the last twentieth of a second.</summary>
    public (float Left, float Right) Listen(float seconds = 0.1f)
    {
        var samples = new float[2 * (int)(OpenAlDevice.LoopbackFrequency * Slice)];
        for (var i = 0; i < MathF.Round(seconds / Slice); i++)
        {
            _stepFrame();
            _device.Render(samples);
        }

        return (Level(0), Level(1));

        float Level(int side) => MathF.Sqrt(samples.Where((_, i) => i % 2 == side).Average(sample => sample * sample));
    }

    public float Loudness(float seconds = 0.1f) => Listen(seconds) is var (left, right) ? MathF.Round(left + right, 3) : 0;

    private static byte[] Read(string name)
    {
        using var reader = new BinaryReader(typeof(Speakers).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadBytes((int)reader.BaseStream.Length);
    }

    // As a module, the device is closed only after the last source has been destroyed.
    private sealed class Loopback : EngineModule
    {
        public OpenAlDevice Device { get; } = OpenAlDevice.OpenLoopback();

        protected internal override void Shutdown() => Device.Dispose();
    }
}
