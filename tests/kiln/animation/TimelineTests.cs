/*
 * Plays small timelines on a director and checks what comes out of them: the calls that a clip's
 * behaviour hears, the objects that tracks move or switch, and the signals that markers send. Play
 * starts a timeline on a new object, and Step then moves it on by fiftieths of a second. NoteClip
 * and Rewinder are the listening ends, one as a clip and one as a receiver on the director's
 * object.
 */
using Keystone.Testing;
using Kiln.Timelines;

namespace Kiln.Tests;

public sealed class TimelineTests : EngineTest
{
    [Fact]
    public void Clips_copy_their_template_and_hear_when_they_play_and_pause()
    {
        var asset = new NoteClip();
        var director = Play(new Track { Clips = [new() { Asset = asset, Start = 0.5, Duration = 1, BlendIn = 0.4 }] });
        // 35 frames are 0.7 seconds, which is 0.2 into the clip. With a blend of 0.4 the weight is
        // then a half.
        Step(35);
        var behaviour = asset.Made!;
        Assert.NotSame(asset.Template, behaviour);
        Near.Equal(0.5f, behaviour.Weight);
        Near.Equal(0.2f, (float)behaviour.Time);
        director.Pause();
        Step(100);
        director.Play();
        // The pause added no time, so this ends at 76 frames, or 1.52 seconds, just past the
        // clip's end at 1.5. That end gives the last "pause", and the director stops and returns
        // to 0.
        Step(41);
        Assert.Equal(["play", "pause", "play", "pause"], asset.Template.Calls);
        Assert.Equal((false, 0), (director.IsPlaying, director.Time));
    }

    [Fact]
    public void Tracks_act_on_what_their_stream_name_is_bound_to()
    {
        var (hero, flash) = (new SceneObject(), new SceneObject());
        var walk = new AnimationClipAsset { Clip = ClipTests.Slide("walk", 0, 10) };
        var director = Play(
            new AnimationTrack { Name = "hero", Clips = [new() { Asset = walk }] },
            new ActivationTrack { Name = "flash", Clips = [new() { Start = 0.6, Duration = 0.2 }] });
        // Bound after Play has begun, so the tracks must take up bindings on a timeline that is
        // already running.
        director.SetBinding("hero", hero.Transform);
        director.SetBinding("flash", flash);
        // From 0.3, ten frames lead to 0.5: the hero is halfway, and the flash, shown from 0.6 to
        // 0.8, is still off. Ten more lead to 0.7, where it is on.
        director.Time = 0.3;
        Step(10);
        Near.Equal(5, hero.Transform.Position.x);
        Assert.False(flash.ActiveSelf);
        Step(10);
        Assert.True(flash.ActiveSelf);
        // At 1.1 seconds the slide is over, and the hero stays where it ended.
        Step(20);
        Near.Equal(10, hero.Transform.Position.x);
    }

    [Fact]
    public void A_receiver_can_rewind_the_timeline_to_an_earlier_signal()
    {
        // The markers are listed out of order, and the receiver must hear them by time.
        var director = Play(new Track
        {
            Markers =
            [
                new() { Name = "end", Time = 1 },
                new() { Name = "start" },
                new() { Name = "mark", Time = 0.25 },
                new() { Name = "back", Time = 0.51 },
            ],
        });
        var receiver = director.SceneObject.AddComponent<Rewinder>();
        // Each of the two rewinds repeats about a quarter of a second, so two seconds are enough
        // to reach "end".
        Step(100);
        Assert.Equal(["start", "mark", "back", "back", "back", "end"], receiver.Signals);
    }

    private static TimelineDirector Play(params Track[] tracks)
    {
        var director = new SceneObject().AddComponent<TimelineDirector>();
        director.Play(new Timeline { Tracks = [.. tracks] });
        return director;
    }

    private sealed class NoteBehaviour : ClipBehaviour
    {
        public List<string> Calls { get; } = [];

        public override void OnPlay() => Calls.Add("play");

        public override void OnPause() => Calls.Add("pause");
    }

    private sealed class NoteClip : ClipAsset
    {
        public NoteBehaviour Template { get; } = new();
        public ClipBehaviour? Made { get; private set; }

        /// <summary>
        /// The copy shares the template's list of calls, so the test reads from the template what
        /// the copy has heard.
        /// </summary>
        public override ClipBehaviour CreateBehaviour() => Made = Template.Copy();
    }

    private sealed class Rewinder : Behaviour, ISignalReceiver
    {
        private double _mark;
        private int _rewinds;

        public List<string> Signals { get; } = [];

        public void OnNotify(TimelineDirector origin, SignalMarker notification, object? context)
        {
            Signals.Add(notification.Name);
            // Keeps the director's time, not the marker's. It is at or past the marker, so a
            // rewind to it does not send "mark" again.
            if (notification.Name == "mark")
                _mark = origin.Time;
            // Only "back" raises the count. The first two rewind, and the third lets the timeline
            // run on, or it would never end.
            if (notification.Name != "back" || ++_rewinds > 2)
                return;

            // Runs inside the director's own notification, so the director must bear being paused,
            // moved and started again by a receiver.
            origin.Pause();
            origin.Time = _mark;
            origin.Play();
        }
    }
}
