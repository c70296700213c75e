using System.Runtime.InteropServices;
using Kiln.Audio;

namespace Kiln;

/// <summary>How a positioned sound fades between a source's minimum and maximum distance.</summary>
public enum AudioRolloffMode { Logarithmic, Linear, Custom }

/// <summary>Plays its clip, and any number of one-shots that share its volume, mute and place. It falls silent when disabled.</summary>
public sealed class AudioSource : Behaviour
{
    private const float FullCircle = 360;

    private readonly List<Voice> _voices = [];
    private bool _paused;
    private bool _endsWithSound;

    /// <summary>Changing it stops the clip that plays.</summary>
    [Saved]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                StopClip();
            field = value;
        }
    }

    /// <summary>Applies to the clip that is playing too, and never to one-shots.</summary>
    [Saved]
    public bool Loop { get; set => Change(ref field, value); }

    /// <summary>From 0 to 1.</summary>
    [Saved]
    public float Volume { get; set => Change(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    [Saved]
    public bool Mute { get; set => Change(ref field, value); }

    /// <summary>Whether the clip starts whenever the source is enabled.</summary>
    [Saved]
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>At 0 the sound is the same everywhere; at 1 it comes wholly from the source's position.</summary>
    [Saved]
    public float SpatialBlend { get; set; }

    [Saved]
    public AudioRolloffMode RolloffMode { get; set; }

    /// <summary>The gain by distance as a share of the maximum, for the custom mode. Without it that mode is linear.</summary>
    [Saved]
    public AnimationCurve? CustomRolloff { get; set; }

    [Saved]
    public float MinDistance { get; set; } = 1;

    [Saved]
    public float MaxDistance { get; set; } = 500;

    /// <summary>How wide a positioned sound is, in degrees: at 0 it comes from one point, at 360 from all around.</summary>
    [Saved]
    public float Spread { get; set; }

    public bool IsPlaying => !_paused && _voices.Count > 0;

    /// <summary>Plays a clip at a point of the world, from a source that removes itself afterwards.</summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1)
    {
        var source = new SceneObject("One shot audio").AddComponent<AudioSource>();
        source.Transform.Position = position;
        (source.Clip, source.Volume, source.SpatialBlend, source._endsWithSound) = (clip, volume, 1, true);
        source.Play();
        if (!source.IsPlaying)
            Destroy(source.SceneObject);
    }

    /// <summary>Plays the clip from its start, and ends a pause.</summary>
    public void Play()
    {
        StopClip();
        Resume();
        Start(Clip, volumeScale: 1, isOneShot: false);
    }

    /// <summary>Mixes a clip into whatever plays. It is heard even while the rest is paused.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1) => Start(clip, volumeScale, isOneShot: true);

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        foreach (var voice in _voices)
            voice.Output.Dispose();
        _voices.Clear();
        _paused = false;
    }

    public void Pause() => SetPaused(true);

    /// <summary>Goes on from where the source was paused.</summary>
    public void Resume() => SetPaused(false);

    /// <returns>Whether anything is left to play.</returns>
    internal bool Advance(float seconds)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Clip.IsDestroyed || !_voices[i].Output.Advance(seconds))
                EndVoice(i);
        }

        Remix();
        if (_voices.Count == 0 && _endsWithSound && !IsDestroyed)
            Destroy(SceneObject);
        return _voices.Count > 0;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Remix();
    }

    private void Start(AudioClip? clip, float volumeScale, bool isOneShot)
    {
        if (clip is null || clip.IsDestroyed || !IsActiveAndEnabled)
            return;

        var voice = new Voice(clip, volumeScale, isOneShot);
        voice.Output = AudioModule.Current.Start(this, clip, MixOf(voice));
        _voices.Add(voice);
        _paused = false;
    }

    private void StopClip()
    {
        if (_voices.FindIndex(voice => !voice.IsOneShot) is >= 0 and var index)
            EndVoice(index);
    }

    private void EndVoice(int index)
    {
        _voices[index].Output.Dispose();
        _voices.RemoveAt(index);
    }

    private void SetPaused(bool paused)
    {
        _paused = paused;
        foreach (ref var voice in CollectionsMarshal.AsSpan(_voices))
            voice.Paused = paused;
        Remix();
    }

    private void Remix()
    {
        foreach (var voice in _voices)
            voice.Output.Apply(MixOf(voice));
    }

    private VoiceMix MixOf(in Voice voice)
    {
        var mix = new VoiceMix(Mute ? 0 : Volume * voice.VolumeScale, Pan: null, Loop && !voice.IsOneShot, voice.Paused);
        if (SpatialBlend <= 0 || AudioModule.Current.Listeners is not [var listener, ..])
            return mix;

        var blend = Math.Min(SpatialBlend, 1);
        var offset = Transform.Position - listener.Transform.Position;
        var focus = 1 - Maths.Clamp01(Spread / FullCircle);
        return mix with
        {
            Gain = mix.Gain * Maths.Lerp(1, GainAt(offset.Magnitude), blend),
            Pan = Vector3.Dot(offset.Normalized, listener.Transform.Right) * focus * blend,
        };
    }

    private float GainAt(float distance)
    {
        if (RolloffMode == AudioRolloffMode.Custom && CustomRolloff is not null)
            return Maths.Clamp01(CustomRolloff.Evaluate(Maths.InverseLerp(0, MaxDistance, distance)));
        if (distance <= MinDistance)
            return 1;
        if (RolloffMode == AudioRolloffMode.Logarithmic)
            return MinDistance / Math.Max(Math.Min(distance, MaxDistance), MinDistance);
        return distance >= MaxDistance ? 0 : 1 - Maths.InverseLerp(MinDistance, MaxDistance, distance);
    }

    // A value, so that a play makes no object of its own.
    private record struct Voice(AudioClip Clip, float VolumeScale, bool IsOneShot)
    {
        public IAudioVoice Output { get; set; } = null!;

        public bool Paused { get; set; }
    }
}
