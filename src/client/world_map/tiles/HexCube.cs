using Kiln;

namespace Keystone;

/// <summary>A hexagon's cube coordinates, which add up to 0.</summary>
[FixedName]
public record struct HexCube(int x, int y, int z);
