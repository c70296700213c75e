using Kiln.Audio;
using Silk.NET.OpenAL;

namespace Kiln.Desktop;

/// <summary>An OpenAL source that plays one buffer.</summary>
internal class OpenAlVoice : IAudioVoice
{
    // OpenAL Soft's switch that gives stereo clips a place too.
    private const SourceBoolean Spatialize = (SourceBoolean)0x1214;

    // At this angle from straight ahead a sound is wholly in one speaker.
    private const float FullPanAngle = MathF.PI / 3;

    private readonly Action _ended;

    public OpenAlVoice(AL al, uint buffer, Action ended)
    {
        Al = al;
        _ended = ended;
        Source = al.GenSource();
        al.SetSourceProperty(Source, SourceBoolean.SourceRelative, true);
        al.SetSourceProperty(Source, SourceInteger.Buffer, buffer);
    }

    protected AL Al { get; }

    protected uint Source { get; }

    protected VoiceMix Mix { get; private set; }

    protected bool HasStopped => Read(GetSourceInteger.SourceState) == (int)SourceState.Stopped;

    public void Start(VoiceMix mix)
    {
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

    public virtual void Dispose()
    {
        Al.SourceStop(Source);
        Al.DeleteSource(Source);
        _ended();
    }

    protected virtual void Prepare()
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
