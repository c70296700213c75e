using Kiln;

/// <summary>A point of a route, with the direction and the distance to the next. The last point's distance is the largest float.</summary>
[FixedName]
public record struct WorldTroopPathSegment(Vector3 pos, Vector3 dir, float dist);
