using NVorbis;

namespace Kiln.Audio;

/// <summary>Reads an Ogg Vorbis file from start to end as interleaved 16-bit samples.</summary>
internal sealed class ClipDecoder : IDisposable
{
    private const int ChunkSamples = 4096;

    private readonly byte[] _file;
    private readonly float[] _chunk = new float[ChunkSamples];
    private VorbisReader _reader;

    public ClipDecoder(byte[] file)
    {
        _file = file;
        try
        {
            _reader = Open();
            (Channels, Frequency, Samples) = (_reader.Channels, _reader.SampleRate, _reader.TotalSamples);
        }
        catch (Exception e)
        {
            throw new InvalidDataException("it is not Ogg Vorbis sound", e);
        }

        if (Channels is not (1 or 2) || Frequency <= 0 || Samples < 0)
            throw new InvalidDataException("it is neither mono nor stereo sound");
    }

    public int Channels { get; }

    public int Frequency { get; }

    public long Samples { get; }

    /// <returns>How many values were written: fewer than there is room for only at the end, which damage counts as.</returns>
    public int Read(Span<short> samples)
    {
        var filled = 0;
        while (filled < samples.Length && ReadChunk(Math.Min(ChunkSamples, samples.Length - filled)) is > 0 and var count)
        {
            foreach (var sample in _chunk.AsSpan(0, count))
                samples[filled++] = (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);
        }

        return filled;
    }

    // A new reader starts on exactly the first sample, which seeking does not promise.
    public void Rewind()
    {
        _reader.Dispose();
        _reader = Open();
    }

    public void Dispose() => _reader.Dispose();

    private VorbisReader Open() => new(new MemoryStream(_file, writable: false));

    private int ReadChunk(int count)
    {
        try
        {
            return _reader.ReadSamples(_chunk, 0, count);
        }
        catch (Exception e)
        {
            EngineLog.Warning($"A sound is damaged: {e.Message}");
            return 0;
        }
    }
}
