/*
 * Two calls to AddLines, with the axes swapped, build the whole grid once as the object wakes, so
 * later changes to the fields do not alter it. A gridSize of zero or less builds nothing.
 */
using Kiln;

/// <summary>Lays a square grid of red lines on the ground, for debugging.</summary>
[FixedName]
public sealed class GridSpriteRender : Behaviour
{
    public float gridSize = 4;
    public int gridCount = 100;
    public Material? lineMaterial;

    private const float LineWidth = 0.1f;

    protected override void OnWake()
    {
        if (gridSize <= 0)
            return;

        AddLines(across: Vector3.Right, along: Vector3.Forward);
        AddLines(across: Vector3.Forward, along: Vector3.Right);
    }

    private void AddLines(Vector3 across, Vector3 along)
    {
        // One line more than there are cells closes the far edge: 100 cells of 4 give 101 lines,
        // each 400 long.
        for (int i = 0; i <= gridCount; i++)
        {
            var start = across * (i * gridSize);
            var line = StraightLine.Add(Transform, "GridLine", start, start + along * (gridSize * gridCount), LineWidth, lineMaterial);
            line.StartColor = line.EndColor = Color.Red;
        }
    }
}
