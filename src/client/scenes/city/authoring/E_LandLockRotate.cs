using Kiln;

/// <summary>Which way a locked piece of land faces.</summary>
[FixedName]
public enum E_LandLockRotate
{
    Left,
    Right,
    Up,
    Down,
}
