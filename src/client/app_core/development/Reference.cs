/// <summary>Tells content tools what kind of asset a field refers to.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Reference(ReferenceType refType) : Attribute
{
    public ReferenceType RefType { get; set; } = refType;

    public string Path { get; set; } = "";
}

/// <summary>The kinds of asset that a <see cref="Reference"/> can name.</summary>
public enum ReferenceType
{
    Prefab,
    Atlas,
    Sprite,
}
