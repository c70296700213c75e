namespace Kiln.Tweening;

/// <summary>How each loop of a tween follows the one before.</summary>
public enum LoopType
{
    Restart,
    Yoyo,

    /// <summary>Each loop starts where the last one ended. Sequences restart instead.</summary>
    Incremental,
}

/// <summary>The part of the frame in which a tween moves.</summary>
public enum TweenPhase
{
    Normal,
    Late,
    Fixed,
}

/// <summary>What a linked tween does while its scene object is inactive. It always ends when the object is destroyed.</summary>
public enum LinkMode
{
    KeepPlaying,
    HoldWhileInactive,
    KillWhenInactive,
}

/// <summary>The components of a value that a tween may change.</summary>
[Flags]
public enum Axes
{
    X = 1,
    Y = 2,
    Z = 4,
    W = 8,
    Alpha = W,
    All = X | Y | Z | W,
}

/// <summary>Which way round a tween of Euler angles turns.</summary>
public enum RotateMode
{
    Shortest,

    /// <summary>Through the angles as they are written, so 720 is two turns.</summary>
    Full,
}

/// <summary>How a path joins its waypoints.</summary>
public enum PathType
{
    Linear,
    CatmullRom,
}

/// <summary>Which letters stand in for those of a text tween that are still to come.</summary>
public enum ScrambleMode
{
    None,
    All,
    Uppercase,
    Lowercase,
    Numerals,
    Custom,
}
