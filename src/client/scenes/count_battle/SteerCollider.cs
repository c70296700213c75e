using Kiln;

namespace Bm.CountBattle;

/// <summary>A trap, under the id that the scripts gave it.</summary>
[FixedName]
public sealed class SteerCollider(int id, Shape shape)
{
    public int id = id;
    public Shape shape = shape;
}
