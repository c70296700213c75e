namespace Kiln;

/// <summary>The points of a frame at which <see cref="EngineModule"/>s are stepped, in their order.</summary>
internal enum FramePhase
{
    /// <summary>The clocks and the input are those of the new frame. Work from other threads is taken over here.</summary>
    BeginFrame,

    /// <summary>UI events, ahead of every behaviour's step.</summary>
    Events,

    /// <summary>After the fixed-step hooks, once for each fixed step.</summary>
    Contacts,
    AfterFixedStep,

    /// <summary>After the frame hooks.</summary>
    Routines,
    DelayedCalls,
    Tweens,
    Timelines,
    Animation,

    /// <summary>After the late hooks, for what follows the final poses: particles, trails, sound.</summary>
    Effects,
    Canvas,
    Cameras,
    Gui,

    /// <summary>What is drawn straight to the screen, over all cameras.</summary>
    Overlay,

    /// <summary>The picture is complete and has not been presented yet.</summary>
    EndOfFrame,
    Destruction,
}
