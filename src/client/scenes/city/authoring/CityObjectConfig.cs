using Kiln;

/// <summary>What the level designers note about an object of the city, for their export tools.</summary>
[FixedName]
public sealed class CityObjectConfig : Behaviour
{
    public Vector3 sel_pos;
    public float sel_radius;
    public float circle_radius;
    public string miniMapIcon = "";
    public float height;
    public bool showSunShine;
    public Vector2Int Tiles;
}
