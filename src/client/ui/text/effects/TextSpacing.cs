using Kiln;
using Kiln.UI;

/// <summary>Spreads the characters of a UI text, each line from the side that it is aligned to.</summary>
public sealed class TextSpacing : BaseMeshEffect
{
    private const int Corners = 4;

    public float Spacing = 1;

    public override void ModifyMesh(VertexHelper mesh)
    {
        if (!IsActive() || mesh.VertexCount == 0)
            return;

        if (GetComponent<Text>() is not { } text)
        {
            EngineLog.Error("Missing Text component");
            return;
        }

        // An earlier effect, such as an outline, may have laid copies of all the quads one after another.
        var (layout, alignment) = (text.Generator, (int)text.Alignment % 3 / 2f);
        var characters = layout.Characters;
        var (index, start, count) = (0, 0, LengthOfLine(characters));
        for (var quad = 0; quad < layout.QuadSources.Length; quad++)
        {
            for (; characters[index].SourceIndex < layout.QuadSources[quad]; index++)
            {
                if (characters[index].CodePoint == '\n')
                    (start, count) = (index + 1, LengthOfLine(characters[(index + 1)..]));
            }

            for (var first = quad * Corners; first + Corners <= mesh.VertexCount; first += layout.Vertices.Length)
                Shift(mesh, first, Spacing * (index - start - (count - 1) * alignment));
        }
    }

    private static int LengthOfLine(ReadOnlySpan<TextCharacter> characters)
    {
        var length = 0;
        while (length < characters.Length && characters[length].CodePoint != '\n')
            length++;

        return length;
    }

    private static void Shift(VertexHelper mesh, int first, float distance)
    {
        for (var i = first; i < first + Corners; i++)
            mesh[i] = mesh[i] with { Position = mesh[i].Position + new Vector3(distance, 0) };
    }

    /// <summary>The stretch of a triangle stream that a line of characters takes, at six vertices each.</summary>
    public sealed class Line(int start, int length)
    {
        public int StartVertexIndex => start;

        public int EndVertexIndex => start + VertexCount - 1;

        public int VertexCount => 6 * length;
    }
}
