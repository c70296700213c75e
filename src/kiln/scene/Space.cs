namespace Kiln;

/// <summary>The axes that a movement is measured along.</summary>
public enum Space
{
    World,
    Self,
}
