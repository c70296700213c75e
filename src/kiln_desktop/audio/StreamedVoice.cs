using Kiln.Audio;
using Silk.NET.OpenAL;

namespace Kiln.Desktop;

/// <summary>An OpenAL source that is fed from a long clip, far enough ahead to play through a slow frame.</summary>
internal sealed unsafe class StreamedVoice(AL al, AudioClip clip, Action<OpenAlVoice> ended) : OpenAlVoice(al, ended)
{
    private const int BuffersPerSecond = 8;
    private const int BuffersAhead = 16;

    // Decoding is spread over frames, so that starting a piece of music does not make one of them late.
    private const int LeastAhead = 4;

    private readonly ClipDecoder _decoder = clip.OpenDecoder();
    private readonly short[] _samples = new short[Math.Max(clip.Frequency / BuffersPerSecond, 1) * clip.Channels];
    private readonly Stack<uint> _idle = new(al.GenBuffers(BuffersAhead));
    private readonly Queue<(uint Buffer, bool EndsClip)> _queued = new(BuffersAhead);
    private bool _atEnd;

    public override bool Advance(float seconds)
    {
        // Asked first: a source that has stopped has played all its buffers, and must not be started on them again.
        var starved = HasStopped;
        for (var played = Read(GetSourceInteger.BuffersProcessed); played > 0; played--)
        {
            var (buffer, endsClip) = _queued.Dequeue();
            Al.SourceUnqueueBuffers(Source, 1, &buffer);
            _idle.Push(buffer);

            // What follows in the queue was decoded while the clip still looped.
            if (endsClip && !Mix.Loop)
                return false;
        }

        Prepare();
        if (starved && !Mix.Paused)
            Al.SourcePlay(Source);
        return _queued.Count > 0;
    }

    // Each play of a long clip has its own decoder and buffers, and its own source.
    protected override void Ended()
    {
        Al.DeleteBuffers([.. _idle, .. _queued.Select(entry => entry.Buffer)]);
        _decoder.Dispose();
        Delete();
    }

    protected override void Prepare()
    {
        var wanted = Math.Min(Math.Max(_queued.Count + 2, LeastAhead), BuffersAhead);
        while (_queued.Count < wanted && (!_atEnd || Mix.Loop))
            QueueNext();
    }

    // The source would loop over its queue; the decoder loops over the clip.
    protected override void SetLoop(bool loop)
    {
    }

    private void QueueNext()
    {
        if (_atEnd)
            _decoder.Rewind();

        // A clip may end exactly with a buffer. One silent sample then carries the mark of its end.
        var count = _decoder.Read(_samples);
        _atEnd = count < _samples.Length;
        _samples.AsSpan(count).Clear();

        var buffer = _idle.Pop();
        OpenAlDevice.Fill(Al, buffer, clip, _samples.AsSpan(0, Math.Max(count, clip.Channels)));
        Al.SourceQueueBuffers(Source, 1, &buffer);
        _queued.Enqueue((buffer, _atEnd));
    }
}
