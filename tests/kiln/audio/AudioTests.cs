/*
 * Checks sources, clips and voices by listening to what comes out. Connect attaches Speakers,
 * which step the engine while they listen, so the seconds asked for are also the time that
 * playback advances; tests that do without it exercise playback with no device. Two sounds cover
 * both ways of playing: Beep is a half-second mono clip held in memory, Music an 11-second stereo
 * clip that is streamed. The last test puts in a scripted device to count the checks for a lost
 * output.
 */
using Keystone.Testing;
using Kiln.Audio;

namespace Kiln.Tests;

public sealed class AudioTests : EngineTest
{
    /// <summary>
    /// The least loudness that counts as sounding. Silence is compared with 0 instead, so a faint
    /// remainder fails too.
    /// </summary>
    private const float Audible = 0.2f;

    private Speakers Connect() => new(() => Step());

    /// <summary>
    /// Without a file the source has no clip of its own, which suits tests that only play
    /// one-shots.
    /// </summary>
    private static AudioSource Source(byte[]? file = null)
    {
        var source = new SceneObject("source").AddComponent<AudioSource>();
        source.Clip = file is null ? null : new AudioClip(file);
        return source;
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 11f)]
    public void A_clip_loops_until_looping_is_switched_off_and_then_plays_to_its_end(bool streamed, float length)
    {
        var speakers = Connect();
        var source = Source(streamed ? Speakers.Music : Speakers.Beep);
        Assert.Equal(length, source.Clip!.Length, 0.001f);
        Assert.Equal(streamed, source.Clip.IsStreamed);

        source.Play();
        source.Loop = true;
        // For the beep this stops at 0.7 s, within the second round from 0.5 to 1.0. Looping was
        // set after Play, so it must reach a voice that is already playing.
        Assert.True(speakers.Loudness(2 * length - 0.3f) > Audible);

        source.Loop = false;
        // On to 0.9 s, still inside the round that was under way when looping ended. The next 0.3
        // s pass its end at 1.0, where the sound must stop.
        Assert.True(speakers.Loudness(0.2f) > Audible);
        Assert.Equal(0, speakers.Loudness(0.3f));
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_is_silent_and_resumes_in_place(bool streamed)
    {
        var speakers = Connect();
        var source = Source(streamed ? Speakers.Music : Speakers.Beep);
        source.Play();
        // Leaves 0.3 s of the clip to play. After the pause 0.2 s must still sound, which fails if
        // time ran on meanwhile, and another 0.3 s must pass the end.
        speakers.Listen(source.Clip!.Length - 0.3f);

        source.Pause();
        Assert.Equal(0, speakers.Loudness(1));
        source.Resume();
        Assert.True(speakers.Loudness(0.2f) > Audible);
        Assert.Equal(0, speakers.Loudness(0.3f));
    }

    [Fact]
    public void One_shots_mix_share_the_volume_and_mute_and_end_with_the_source()
    {
        var (speakers, source, beep) = (Connect(), Source(), new AudioClip(Speakers.Beep));
        source.PlayOneShot(beep);
        var single = speakers.Loudness();
        source.Stop();
        Assert.Equal(0, speakers.Loudness());

        source.PlayOneShot(beep);
        source.PlayOneShot(beep);
        source.Volume = 0.25f;
        // Two beeps at a quarter of the volume add up to half of one at full volume. The volume
        // changes after they started, so it must act on shots already playing.
        Assert.Equal(single / 2, speakers.Loudness(), 0.02f);
        // A one-shot must not become the source's clip.
        Assert.Null(source.Clip);
        source.Mute = true;
        Assert.Equal(0, speakers.Loudness());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_on_the_left_is_louder_on_the_left_and_quieter_far_away(bool stereo)
    {
        var speakers = Connect();
        new SceneObject("ears").AddComponent<AudioListener>();
        var source = Source(stereo ? Speakers.Music : Speakers.Beep);
        (source.SpatialBlend, source.RolloffMode, source.MinDistance, source.MaxDistance) = (1, AudioRolloffMode.Linear, 2, 10);
        (source.Loop, source.Spread) = (true, 180);
        source.Play();

        // With linear rolloff from 2 to 10, distance 2 is at full volume, 6 is at (10 - 6) / (10 -
        // 2) = 0.5, and 11 is silent. The last position mirrors the first, so its right channel
        // must match the first one's left.
        var (near, halfway, beyond, right) = (ListenAt(-2), ListenAt(-6), ListenAt(-11), ListenAt(2));
        Assert.True(near.Left > 1.5f * near.Right);
        Assert.Equal(near.Left / 2, halfway.Left, 0.02f);
        Assert.Equal(0, beyond.Left, 0.001f);
        Assert.Equal(near.Left, right.Right, 0.02f);

        (float Left, float Right) ListenAt(float x)
        {
            source.Transform.Position = new Vector3(x, 0, 0);
            return speakers.Listen();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_play_of_a_loaded_clip_allocates_nothing(bool withDevice)
    {
        if (withDevice)
            Connect();
        var source = Source(Speakers.Beep);
        source.Loop = true;

        // The clip is loaded before the measuring starts, so only playing, pausing and stopping
        // are counted, with a device and without.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            source.Play();
            source.PlayOneShot(source.Clip);
            source.Pause();
            source.Stop();
        }));
    }

    [Fact]
    public void A_voice_played_again_starts_afresh_not_looping_or_paused_as_it_was()
    {
        var speakers = Connect();
        var (source, other) = (Source(Speakers.Beep), Source());
        source.Loop = true;
        source.Play();
        speakers.Listen(0.2f);
        // Stopping while looped and paused leaves a voice with both states set. The one-shot that
        // follows must take over neither: it sounds at 0.4 s and is over by 0.7 s.
        source.Pause();
        source.Stop();

        other.PlayOneShot(source.Clip);
        Assert.True(speakers.Loudness(0.4f) > Audible);
        Assert.Equal(0, speakers.Loudness(0.3f));
        Assert.False(other.IsPlaying);

        // Without a device the stand-in voice lasts the clip's length again.
        AudioModule.Current.Device = null;
        source.Play();
        source.Pause();
        source.Stop();
        other.PlayOneShot(source.Clip);
        var start = Time.RealTime;
        // The limit of 100 frames makes a voice that wrongly loops or stays paused fail the range
        // check instead of hanging the test.
        for (var i = 0; i < 100 && other.IsPlaying; i++)
            Step();
        // The beep lasts 0.5 s. The margins allow for playback ending on a frame boundary.
        Assert.InRange(Time.RealTime - start, 0.48f, 0.6f);
    }

    [Fact]
    public void Voices_kept_from_a_crowd_of_one_shots_leave_room_for_long_clips()
    {
        var (speakers, crowd, beep) = (Connect(), Source(), new AudioClip(Speakers.Beep));
        // Far more shots than would normally sound together, stopped at once, so that whatever
        // voices are kept for reuse are as many as they can be.
        for (var i = 0; i < 256; i++)
            crowd.PlayOneShot(beep);
        crowd.Stop();

        var (first, second) = (Source(Speakers.Music), Source(Speakers.Music));
        first.Play();
        second.Play();
        // With the first clip stopped, any sound must come from the second, which shows that it
        // got a voice too.
        first.Stop();
        Assert.True(speakers.Loudness() > Audible);
    }

    [Fact]
    public void Destroying_the_clip_or_disabling_the_source_silences_it()
    {
        var speakers = Connect();
        var source = Source(Speakers.Beep);
        source.Loop = true;
        source.Play();
        source.Enabled = false;
        Assert.Equal(0, speakers.Loudness());

        source.Enabled = true;
        // Enabling makes the source sound again without a call to Play.
        Assert.True(speakers.Loudness() > Audible);
        EngineObject.DestroyImmediate(source.Clip!);
        Assert.Equal(0, speakers.Loudness());
    }

    [Fact]
    public void Without_a_device_a_sound_at_a_point_still_lasts_its_length_and_removes_itself()
    {
        AudioSource.PlayClipAtPoint(new AudioClip(Speakers.Beep), Vector3.One);
        // The call returns no source, so the test finds the only one in the scene and waits for it
        // to disappear.
        var source = Assert.Single(EngineObject.FindAllOfType<AudioSource>());
        var start = Time.RealTime;
        for (var i = 0; i < 100 && source.Exists(); i++)
            Step();
        Assert.InRange(Time.RealTime - start, 0.48f, 0.6f);
    }

    /// <summary>
    /// An empty file, 100 zero bytes and a beep cut off after 200 bytes: the last shows that a good
    /// beginning is not enough.
    /// </summary>
    [Fact]
    public void Bytes_that_are_no_sound_are_refused() =>
        Assert.All(
            [[], new byte[100], Speakers.Beep[..200]],
            (byte[] file) => Assert.Throws<InvalidDataException>(() => new AudioClip(file)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_reads_its_format_as_its_decoder_does_and_cheaply(bool stereo)
    {
        var file = stereo ? Speakers.Music : Speakers.Beep;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clip = new AudioClip(file);
        // Measured before the decoder is opened, so the limit of 1024 bytes covers the constructor
        // alone, which leaves no room for decoding the sound into managed memory.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        using var decoder = clip.OpenDecoder();
        Assert.Equal((decoder.Channels, decoder.Frequency, decoder.Samples), (clip.Channels, clip.Frequency, clip.Samples));
        Assert.InRange(allocated, 0, 1024);
    }

    [Fact]
    public void A_lost_output_is_looked_for_once_a_second_and_its_recovery_announced_as_a_new_device()
    {
        Connect();
        // A working output has nothing to recover, so the real device answers false.
        Assert.False(AudioModule.Current.Device!.RecoverLostOutput());

        var device = new LosingDevice(lostAtCheck: 2);
        AudioModule.Current.Device = device;
        var heard = new List<bool>();
        Application.AudioConfigurationChanged += heard.Add;

        StepSeconds(1.9);
        // The readings at 1.9, 3.0 and 5.0 s find one, two and four checks. Only the second check
        // reports a recovery, so the event is raised once, with true, and checking goes on
        // afterwards.
        Assert.Equal((1, 0), (device.Checks, heard.Count));
        StepSeconds(1.1);
        Assert.Equal((2, "True"), (device.Checks, string.Join(' ', heard)));
        StepSeconds(2);
        Assert.Equal((4, 1), (device.Checks, heard.Count));
    }

    /// <summary>
    /// Plays nothing and reports a recovered output at one chosen check, counting how often it is
    /// asked.
    /// </summary>
    private sealed class LosingDevice(int lostAtCheck) : IAudioDevice
    {
        public int Checks { get; private set; }

        public IAudioVoice? Play(AudioClip clip, VoiceMix mix) => null;

        public void ReleaseDestroyedClips()
        {
        }

        /// <summary>
        /// Counts before comparing, so checks are numbered from 1 and a single one returns true.
        /// </summary>
        public bool RecoverLostOutput() => ++Checks == lostAtCheck;

        public void Dispose()
        {
        }
    }
}
