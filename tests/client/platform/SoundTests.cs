/*
 * Plays sounds, music, effects and voice lines through the game's sound component and checks them
 * from two sides: how loud the output is, and how many references the loaded assets still have.
 * The constructor registers the content, ties listening to frame steps and starts a script game,
 * so a test can ask for sounds from C# or Lua. Loads finish over later frames, so a test waits
 * with Started before it reads lengths, and takes its own reference with Hold before it counts
 * those of the sounds. In these tests the first serial id given out is 2, which makes the expected
 * ids depend on the order of the requests.
 */
using Cairnhold;
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

public sealed class SoundTests : ClientTest
{
    private const string Sounds = "Assets/Main/Sound/";
    private const string Beep = Sounds + "Effect/beep.ogg";
    private const string NoClip = Sounds + "notes.txt";
    private const float Audible = 0.2f;

    private readonly Speakers _speakers;

    public SoundTests()
    {
        AddContent(Sounds + "Music/theme.ogg", Speakers.Music);
        AddContent(Beep, Speakers.Beep);
        AddContent(Sounds + "Dub/en/1.ogg", Speakers.Beep);
        AddContent(Sounds + "Dub/de/2.ogg", Speakers.Music);
        AddContent(NoClip, "no sound");
        // Listening runs the game forward by stepping frames, so a call to Loudness or Listen also
        // moves loads, fades and playback on.
        _speakers = new Speakers(() => Step());
        StartScriptGame("sound = CS.GameEntry.Sound");
    }

    private static SoundComponent Sound => GameEntry.Sound;

    /// <summary>
    /// The clip length stays at 0 until the load is through, so this waits for that and hands the
    /// id back, which lets calls be nested.
    /// </summary>
    private int Started(int serialId)
    {
        StepUntil(() => Sound.GetClipLength(serialId) > 0);
        return serialId;
    }

    /// <summary>Loads an asset and keeps one reference, so that the others can be counted.</summary>
    private Asset Hold(string path)
    {
        // The base type lets the same helper load a clip and the text file that is no clip.
        var asset = GameEntry.Resource.LoadAssetAsync(path, typeof(EngineObject))!;
        StepUntil(() => asset.isDone);
        return asset;
    }

    [Fact]
    public void Music_loops_mutes_pauses_and_fades_by_one_frame_for_each_tick()
    {
        Assert.Equal(2, Started(Evaluate<int>("sound:PlayBGMusicByName('theme')")));
        Assert.Equal(("theme", 11f), (Sound.GetCurPlayMusicName(), Sound.GetSoundLength(2)));
        // 12 is more than the length of 11 checked above, so the stretch takes in the point where
        // music that did not loop would have ended.
        var full = _speakers.Loudness(12);
        Assert.True(full > Audible);

        Sound.MuteAllSounds(true);
        Assert.Equal(0, _speakers.Loudness());
        Sound.MuteAllSounds(false);
        Sound.PauseSound(2);
        Assert.Equal(0, _speakers.Loudness());
        Sound.ResumeAllSound();

        // The fade lasts 100 frame times, and a tick counts as one frame time whatever OnUpdate is
        // given: 50 ticks with 1000 leave half the loudness. The 51 that follow make 101, one more
        // than needed, so that rounding cannot leave a rest.
        Sound.ChangeVolumeExclude("Music", 100 * Time.UnscaledDeltaTime, 0);
        for (var tick = 0; tick < 50; tick++)
            Sound.OnUpdate(1000);
        Assert.Equal(full / 2, _speakers.Loudness(), 0.03f);
        for (var tick = 0; tick < 51; tick++)
            Sound.OnUpdate(1000);
        Assert.Equal(0, _speakers.Loudness());
    }

    [Fact]
    public void Refused_and_dropped_requests_use_up_ids_and_hold_no_asset()
    {
        var beep = Hold(Beep);
        // The request for the missing group answers -1 but uses up id 2, so the music gets 3
        // although its file does not exist. The unknown effect and the empty voice line use none,
        // as the next sound gets 4.
        Assert.Equal(
            (-1, 3, -1, -1), (Sound.PlaySound(Beep, "3DSound"), Sound.PlayMusic("none"), Sound.PlayEffect("none"), Sound.PlayDub("")));

        // Both requests are dropped while their loads still run: the first by its id, with its
        // callback told false, the second by StopAllSounds, before an Effect group came into
        // being.
        RunLua($"assert(sound:StopSound(sound:PlaySound('{Beep}', 'G', note))) sound:PlayEffect('beep') sound:StopAllSounds()");
        Step(3);
        Assert.Equal(["false 4"], TakeNotes());
        Assert.Equal((1, false), (beep.reference.count, Sound.HasSoundGroup("Effect")));
        Assert.Equal(1, CountLogged("playdub invalid name!"));
        Logged.Expect("Sound group '3DSound' is not exist.");
    }

    [Fact]
    public void A_sound_whose_load_a_reload_forgets_is_no_longer_loading_and_holds_no_asset()
    {
        var beep = Hold(Beep);
        var serialId = Sound.PlaySound(Beep, "G");
        Assert.Equal(2, beep.reference.count);

        // The reload forgets the pending load and gives its reference back at once, with no frame
        // in between; only the one from Hold is left.
        GameEntry.Resource.Clear(now: false);
        Assert.Equal(1, beep.reference.count);
        Assert.False(Sound.StopSound(serialId));
    }

    [Fact]
    public void An_asset_that_is_no_clip_is_released_and_what_plays_goes_on()
    {
        var (beep, text) = (Hold(Beep), Hold(NoClip));
        Started(Sound.PlaySound(Beep, "G", loop: true));
        RunLua($"sound:PlaySound('{NoClip}', 'G', note)");
        Step(3);

        Assert.Equal(["false 3"], TakeNotes());
        Logged.Expect("Audio Clip is Null");
        // The playing loop keeps its reference beside the held one, while the text is back to the
        // held one alone.
        Assert.Equal((2, 1), (beep.reference.count, text.reference.count));
        Assert.True(_speakers.Loudness(1) > Audible);
    }

    [Fact]
    public void A_group_answers_to_its_last_effect_and_releases_each_when_its_time_is_up()
    {
        var beep = Hold(Beep);
        // The wait is on the second effect, because the group no longer answers for the first.
        // Both still hold a reference, which makes 3 with the held one.
        var (first, second) = (Sound.PlayEffect("beep"), Started(Sound.PlayEffect("beep")));
        Assert.Equal((3, 0f), (beep.reference.count, Sound.GetSoundLength(second)));
        Assert.False(Sound.StopSound(first));
        StepUntil(() => beep.reference.count == 1);
    }

    [Fact]
    public void Playing_a_loaded_effect_or_voice_line_costs_no_more_than_the_engines_own_play()
    {
        // Holding both assets keeps loading out of the measurement. The same two steps are in all
        // four measured actions, so what a frame itself allocates cancels out.
        var (beep, line) = (Hold(Beep), Hold(Sounds + "Dub/en/1.ogg"));
        var source = new SceneObject("bare").AddComponent<AudioSource>();
        var clip = beep.Get<AudioClip>()!;
        var oneShot = BytesAllocatedBy(() =>
        {
            source.PlayOneShot(clip);
            Step(2);
        });
        var mainSound = BytesAllocatedBy(() =>
        {
            source.Clip = clip;
            source.Play();
            Step(2);
        });

        Assert.Equal((oneShot, mainSound), (BytesAllocatedBy(() =>
        {
            Sound.PlayEffect("beep");
            Step(2);
        }), BytesAllocatedBy(() =>
        {
            Sound.PlayDub("1");
            Step(2);
        })));
        StepUntil(() => beep.reference.count == 1);
        // Unlike the effect, the voice line still holds its reference after it was played: one
        // from Hold and one from the sound.
        Assert.Equal(2, line.reference.count);
    }

    [Fact]
    public void A_voice_line_falls_back_to_English()
    {
        GameEntry.Localization.SetLanguage(Localization.Language.German);
        Assert.Equal(0.5f, Sound.GetClipLength(Started(Sound.PlayDub(1))), 0.01f);
        Assert.Equal(11f, Sound.GetClipLength(Started(Sound.PlayDub("2"))));
    }

    [Fact]
    public void Sounds_on_objects_have_a_place_outlive_a_destroyed_object_and_stop_with_everything_else()
    {
        var beep = Hold(Beep);
        var (left, doomed) = (new SceneObject("left"), new SceneObject("doomed"));
        // The listener is moved to the right of the objects, so their sounds must come mostly from
        // the left speaker.
        Sound.SetAudioListenerPosition(3, 0, 0);
        foreach (var holder in (SceneObject[])[left, left, doomed])
            Sound.Play3DSoundAtGO(holder, "beep");
        Step(3);
        // The object goes while it is still a holder of a sound, so the pause, resume and volume
        // calls below must get past it.
        EngineObject.DestroyImmediate(doomed);
        Sound.PauseAllSound();
        Sound.ResumeAllSound();
        Sound.ChangeVolumeExclude("3DSound", 0);

        var heard = _speakers.Listen(1);
        Assert.True(heard.Left > 1.5f * heard.Right);
        Assert.Equal(3, beep.reference.count);

        Sound.StopAllSounds();
        Assert.Equal((0, 1), (_speakers.Loudness(), beep.reference.count));
        // Two sounds were asked for on this object, yet it carries a single audio source.
        Assert.Single(left.GetComponents<AudioSource>());
    }

    [Fact]
    public void An_effect_at_a_point_ignores_the_global_mute()
    {
        Sound.MuteAllSounds(true);
        Started(Sound.PlayEffect("beep"));
        Assert.Equal(0, _speakers.Loudness());
        Started(Sound.Play3DEffect("beep", Vector3.Zero));
        Assert.True(_speakers.Loudness() > Audible);
    }
}
