using Kiln.Audio;
using Silk.NET.OpenAL;

namespace Kiln.Desktop;

/// <summary>An OpenAL source that plays one buffer. Once it has ended, the device may start it again for another play.</summary>
internal class OpenAlVoice : IAudioVoice
{
    // OpenAL Soft's switch that gives stereo clips a place too.
    private const SourceBoolean Spatialize = (SourceBoolean)0x1214;

    // At this angle from straight ahead a sound is wholly in one speaker.
    private const float FullPanAngle = MathF.PI / 3;

    private readonly Action<OpenAlVoice> _ended;

    public OpenAlVoice(AL al, Action<OpenAlVoice> ended)
    {
        Al = al;
        _ended = ended;
        Source = al.GenSource();
        al.SetSourceProperty(Source, SourceBoolean.SourceRelative, true);
    }

    protected AL Al { get; }

    protected uint Source { get; }

    protected VoiceMix Mix { get; private set; }

    protected bool HasStopped => Read(GetSourceInteger.SourceState) == (int)SourceState.Stopped;

    private bool IsStarted { get; set; }

    /// <summary>Plays a buffer from its start; 0 for a voice that queues its own.</summary>
    public void Start(uint buffer, VoiceMix mix)
    {
        IsStarted = true;
        Al.SetSourceProperty(Source, SourceInteger.Buffer, buffer);
        SetMix(mix);
        Prepare();
        Al.SourcePlay(Source);
    }

    public void Apply(VoiceMix mix)
    {
        if (mix == Mix)
            return;

        var wasPaused = Mix.Paused;
        SetMix(mix);
        if (mix.Paused)
            Al.SourcePause(Source);
        else if (wasPaused && !HasStopped)
            Al.SourcePlay(Source);
    }

    public virtual bool Advance(float seconds) => !HasStopped;

    /// <summary>
    /// Stops the sound, and gives the voice back to the device for another play. A second call does nothing until then; after it, it
    /// would stop that other play, so a caller lets go of a voice that it has disposed of.
    /// </summary>
    public void Dispose()
    {
        if (!IsStarted)
            return;

        IsStarted = false;
        Al.SourceStop(Source);

        // A buffer that a source holds, even a stopped one, cannot be deleted with its clip.
        Al.SetSourceProperty(Source, SourceInteger.Buffer, 0);
        Ended();
        _ended(this);
    }

    /// <summary>Lets go of the source for good.</summary>
    public void Delete() => Al.DeleteSource(Source);

    protected virtual void Prepare()
    {
    }

    /// <summary>The source has stopped and holds no buffer.</summary>
    protected virtual void Ended()
    {
    }

    protected virtual void SetLoop(bool loop) => Al.SetSourceProperty(Source, SourceBoolean.Looping, loop);

    protected int Read(GetSourceInteger property)
    {
        Al.GetSourceProperty(Source, property, out var value);
        return value;
    }

    private void SetMix(VoiceMix mix)
    {
        Mix = mix;
        var (sin, cos) = MathF.SinCos((mix.Pan ?? 0) * FullPanAngle);
        Al.SetSourceProperty(Source, SourceFloat.Gain, mix.Gain);
        Al.SetSourceProperty(Source, Spatialize, mix.Pan is not null);
        Al.SetSourceProperty(Source, SourceVector3.Position, sin, 0, -cos);
        SetLoop(mix.Loop);
    }
}
