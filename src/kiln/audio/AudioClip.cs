namespace Kiln;

/// <summary>A sound, kept as its Ogg Vorbis file. Destroying it silences whatever plays it.</summary>
public sealed class AudioClip : EngineObject
{
    private const float LongestDecodedSeconds = 10;

    private readonly byte[] _file;

    /// <exception cref="InvalidDataException">The bytes are not Ogg Vorbis in mono or stereo.</exception>
    public AudioClip(byte[] oggFile)
    {
        _file = oggFile;
        if (!Audio.OggHeaders.TryRead(oggFile, out var channels, out var frequency, out var samples))
            throw new InvalidDataException("it is not Ogg Vorbis sound");
        if (channels is not (1 or 2) || frequency <= 0)
            throw new InvalidDataException("it is neither mono nor stereo sound");

        (Channels, Frequency, Samples) = (channels, frequency, samples);
    }

    public int Channels { get; }

    /// <summary>Samples to the second.</summary>
    public int Frequency { get; }

    /// <summary>The length in samples of one channel.</summary>
    public long Samples { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)((double)Samples / Frequency);

    /// <summary>A long clip is decoded bit by bit as it plays, a short one once and whole.</summary>
    public bool IsStreamed => Length > LongestDecodedSeconds;

    internal Audio.ClipDecoder OpenDecoder() => new(_file);
}
