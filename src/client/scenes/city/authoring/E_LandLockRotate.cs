/// <summary>Which way a locked piece of land faces.</summary>
public enum E_LandLockRotate
{
    Left,
    Right,
    Up,
    Down,
}
