namespace Kiln;

/// <summary>Marks for authoring tools. The engine only stores them.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    DontSave = 2,
    HideInInspector = 4,
    NotEditable = 8,
    HideAndDontSave = HideInHierarchy | DontSave,
}
