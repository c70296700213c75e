using Kiln.Rendering;

namespace Kiln.UI;

/// <summary>Text on a canvas that stays sharp at any scale.</summary>
public class DistanceFieldText : DistanceFieldTextBase
{
    public const string ShaderName = "Text/Distance Field";

    public override Material DefaultMaterial => BuiltInShaders.DefaultMaterial(ShaderName)!;
}
