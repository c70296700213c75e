using Kiln;

/// <summary>The mesh and the material behind a decoration's id. Two are equal when they name the same pair.</summary>
[Saved]
[FixedName]
public sealed class ResSerializeInfo(int resId, string meshName, string materialName)
{
    public int resId = resId;
    public string meshName = meshName;
    public string materialName = materialName;

    private ResSerializeInfo()
        : this(0, "", "")
    {
    }

    public override bool Equals(object? obj) =>
        obj is ResSerializeInfo other && (meshName, materialName) == (other.meshName, other.materialName);

    public override int GetHashCode() => HashCode.Combine(meshName, materialName);
}
