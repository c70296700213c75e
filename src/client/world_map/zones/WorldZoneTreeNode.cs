using Kiln;

/// <summary>A node of the quadtree that finds the zones in view. Only leaves hold zones.</summary>
[FixedName]
public sealed class WorldZoneTreeNode(RectInt area)
{
    public RectInt rect = area;
    public List<WorldZoneTreeNode> nodes = [];
    public List<WorldZone> zones = [];

    /// <summary>Rectangles that only touch count too.</summary>
    public static bool IsRectIntersect(RectInt a, RectInt b) =>
        Math.Max(a.x, b.x) <= Math.Min(a.x + a.Width, b.x + b.Width) && Math.Max(a.y, b.y) <= Math.Min(a.y + a.Height, b.y + b.Height);

    /// <summary>Splits the node in four, and the quarters <paramref name="depth"/> times more.</summary>
    public void CrateSubNodes(int depth)
    {
        var size = Vector2Int.CeilToInt((Vector2)rect.Size / 2);
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var child = new WorldZoneTreeNode(new RectInt(rect.Position + size * new Vector2Int(quarter % 2, quarter / 2), size));
            nodes.Add(child);
            if (depth > 0)
                child.CrateSubNodes(depth - 1);
        }
    }

    public void AddZone(WorldZone zone)
    {
        if (nodes.Count == 0)
            zones.Add(zone);

        foreach (var child in nodes)
        {
            if (IsRectIntersect(child.rect, zone.rect))
                child.AddZone(zone);
        }
    }

    /// <summary>Appends and counts the zones that meet a rectangle, marking each so that several leaves report it once.</summary>
    public void FindZone(RectInt view, List<WorldZone> list, ref int count)
    {
        foreach (var child in nodes)
        {
            if (IsRectIntersect(child.rect, view))
                child.FindZone(view, list, ref count);
        }

        foreach (var zone in zones)
        {
            if (zone.finded || !IsRectIntersect(zone.rect, view))
                continue;

            zone.finded = true;
            zone.findState++;
            list.Add(zone);
            count++;
        }
    }
}
