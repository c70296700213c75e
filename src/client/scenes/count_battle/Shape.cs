using Kiln;

namespace Bm.CountBattle;

/// <summary>An area of the ground plane. Positions are world x and z; the angle is degrees about the vertical.</summary>
[FixedName]
public abstract class Shape(Vector2 pos, float angle)
{
    public Vector2 pos = pos;
    public float angle = angle;

    public void SetPos(float x, float y) => pos = new Vector2(x, y);

    public void Set_pos(float x, float y) => SetPos(x, y);

    public void Get_pos(out float x, out float y) => (x, y) = (pos.x, pos.y);

    public abstract Vector2 World2Local(Vector2 point);

    public abstract Vector2 Local2World(Vector2 point);

    public abstract bool Contains(Vector2 point);

    public abstract bool Overlap(Shape? other);
}
