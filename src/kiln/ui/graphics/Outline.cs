namespace Kiln.UI;

/// <summary>Draws four copies of the graphic behind it, one towards each corner.</summary>
public class Outline : Shadow
{
    public override void ModifyMesh(VertexHelper mesh)
    {
        var (x, y) = (EffectDistance.x, EffectDistance.y);
        AddCopiesBehind(mesh, [new(x, y), new(x, -y), new(-x, y), new(-x, -y)]);
    }
}
