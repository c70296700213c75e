using System.Runtime.InteropServices;
using Kiln.Audio;
using Silk.NET.Core.Contexts;
using Silk.NET.OpenAL;

namespace Kiln.Desktop;

/// <summary>Sound through OpenAL: to the speakers, or into memory.</summary>
public sealed unsafe class OpenAlDevice : IAudioDevice
{
    /// <summary>The samples to the second that <see cref="Render"/> makes.</summary>
    internal const int LoopbackFrequency = 44100;

    private const int MostVoices = 256;

    // Attributes of a context, some from OpenAL Soft's extensions.
    private const int Frequency = 0x1007;
    private const int MonoSources = 0x1010;
    private const int FormatChannels = 0x1990;
    private const int FormatType = 0x1991;
    private const int Stereo = 0x1501;
    private const int Float = 0x1406;
    private const int Connected = 0x313;

    private readonly Dictionary<AudioClip, uint> _decodedClips = [];

    // The voices of clips in memory, each with its source, once their plays have ended: a play of a loaded clip allocates nothing.
    private readonly Stack<OpenAlVoice> _spareVoices = new();
    private readonly Action<OpenAlVoice> _ended;
    private readonly AL _al;
    private readonly ALContext _alc;
    private readonly Device* _device;
    private readonly Context* _context;
    private int _voiceCount;

    private OpenAlDevice(bool loopback)
    {
        var library = NativeLibrary.Load("openal", typeof(OpenAlDevice).Assembly, DllImportSearchPath.AssemblyDirectory);
        var exports = new LamdaNativeContext(name => NativeLibrary.TryGetExport(library, name, out var export) ? export : 0);
        _al = new AL(exports);
        _alc = new ALContext(exports);

        if (!loopback)
            QuietAlsa();

        _device = loopback
            ? ((delegate* unmanaged<byte*, Device*>)_alc.GetProcAddress(null, "alcLoopbackOpenDeviceSOFT"))(null)
            : _alc.OpenDevice(null);
        if (_device is null)
            throw new InvalidOperationException("there is no output device");

        int[] format = loopback ? [Frequency, LoopbackFrequency, FormatChannels, Stereo, FormatType, Float] : [];
        fixed (int* attributes = (int[])[.. format, MonoSources, MostVoices, 0])
            _context = _alc.CreateContext(_device, attributes);
        if (_context is null)
        {
            _alc.CloseDevice(_device);
            throw new InvalidOperationException("the output device cannot be used");
        }

        _alc.MakeContextCurrent(_context);

        // The engine works out what distance does to a sound.
        _al.DistanceModel(DistanceModel.None);
        _ended = Ended;
    }

    /// <summary>Opens the default output; null, after a warning that says the sound is off, when there is none.</summary>
    public static OpenAlDevice? TryOpen()
    {
        try
        {
            return new OpenAlDevice(loopback: false);
        }
        catch (Exception e) when (e is DllNotFoundException or InvalidOperationException)
        {
            EngineLog.Warning($"Running without sound: {e.Message}");
            return null;
        }
    }

    // Where there is no sound card, ALSA writes a dozen lines of its own to the standard error as OpenAL looks for one; the log says
    // it once, in its own words, when no device opens. The handler takes ALSA's variable arguments and reads none of them.
    private static void QuietAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa) && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)set)(&IgnoreAlsaError);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreAlsaError(
        [Ignored] byte* file, [Ignored] int line, [Ignored] byte* function, [Ignored] int error, [Ignored] byte* format)
    {
    }

    public IAudioVoice? Play(AudioClip clip, VoiceMix mix)
    {
        if (_voiceCount >= MostVoices)
            return null;

        _voiceCount++;
        if (clip.IsStreamed)
        {
            // A kept voice holds its source, and the context has only so many: a long clip takes the room of one.
            if (_voiceCount + _spareVoices.Count > MostVoices && _spareVoices.TryPop(out var kept))
                kept.Delete();

            var streamed = new StreamedVoice(_al, clip, _ended);
            streamed.Start(buffer: 0, mix);
            return streamed;
        }

        var voice = _spareVoices.TryPop(out var spare) ? spare : new OpenAlVoice(_al, _ended);
        voice.Start(BufferOf(clip), mix);
        return voice;
    }

    public void ReleaseDestroyedClips()
    {
        foreach (var (clip, buffer) in _decodedClips)
        {
            if (clip.IsDestroyed && _decodedClips.Remove(clip))
                _al.DeleteBuffer(buffer);
        }
    }

    /// <summary>When the speakers or headphones in use go away, moves the sound to the system's default output.</summary>
    public bool RecoverLostOutput()
    {
        if (IsConnected())
            return false;

        var reopen = (delegate* unmanaged<Device*, byte*, int*, byte>)_alc.GetProcAddress(_device, "alcReopenDeviceSOFT");
        if (reopen is null || reopen(_device, null, null) == 0)
            return false;

        EngineLog.Info("The sound output was lost; playing to the default output now.");
        return true;
    }

    public void Dispose()
    {
        while (_spareVoices.TryPop(out var voice))
            voice.Delete();
        foreach (var buffer in _decodedClips.Values)
            _al.DeleteBuffer(buffer);
        _decodedClips.Clear();
        _alc.MakeContextCurrent(null);
        _alc.DestroyContext(_context);
        _alc.CloseDevice(_device);
    }

    /// <summary>A device whose time passes only through <see cref="Render"/>.</summary>
    internal static OpenAlDevice OpenLoopback() => new(loopback: true);

    internal static void Fill(AL al, uint buffer, AudioClip clip, ReadOnlySpan<short> samples)
    {
        var format = clip.Channels == 1 ? BufferFormat.Mono16 : BufferFormat.Stereo16;
        fixed (short* first = samples)
            al.BufferData(buffer, format, first, samples.Length * sizeof(short), clip.Frequency);
    }

    /// <summary>Mixes the next samples of a loopback device, left and right in turn.</summary>
    internal void Render(Span<float> samples)
    {
        var render = (delegate* unmanaged<Device*, float*, int, void>)_alc.GetProcAddress(_device, "alcRenderSamplesSOFT");
        fixed (float* first = samples)
            render(_device, first, samples.Length / 2);
    }

    private void Ended(OpenAlVoice voice)
    {
        _voiceCount--;
        if (voice is not StreamedVoice)
            _spareVoices.Push(voice);
    }

    private bool IsConnected()
    {
        var connected = 1;
        _alc.GetContextProperty(_device, (GetContextInteger)Connected, 1, &connected);
        return connected != 0;
    }

    private uint BufferOf(AudioClip clip)
    {
        if (_decodedClips.TryGetValue(clip, out var buffer))
            return buffer;

        using var decoder = clip.OpenDecoder();
        var samples = new short[clip.Samples * clip.Channels];
        buffer = _al.GenBuffer();
        Fill(_al, buffer, clip, samples.AsSpan(0, decoder.Read(samples)));
        return _decodedClips[clip] = buffer;
    }
}
