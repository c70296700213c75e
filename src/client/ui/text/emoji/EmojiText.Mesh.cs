using System.Text.RegularExpressions;
using Kiln;
using Kiln.UI;

public partial class EmojiText
{
    private const float AtlasSize = 2048;
    private const float CellHeight = 32;
    private const float SizeToPlaceHolder = 1.45f;
    private const float LeftGap = 4;
    private const int Corners = 4;
    private const int BottomLeft = 3;

    // By the index of the placeholder's "%" in the laid-out text.
    [FixedName]
    private static readonly Dictionary<int, EmojiFrame2> emojiDic = [];

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        FindEmoji();
        Generator.Populate(emojiText, GetGenerationSettings());
        var (scale, wasSplit) = (PixelsPerUnit, false);
        var sources = Generator.QuadSources;
        Span<MeshVertex> quad = stackalloc MeshVertex[Corners];
        for (var i = 0; i < sources.Length; i++)
        {
            if (emojiDic.ContainsKey(sources[i] - 1))
                continue;

            Generator.Vertices.Slice(i * Corners, Corners).CopyTo(quad);
            if (emojiDic.TryGetValue(sources[i], out var frame))
                TurnIntoEmoji(quad, frame, PullBack(i, quad, ref wasSplit));
            else
                wasSplit = false;

            AddQuads(mesh, quad, scale);
        }
    }

    private static float HeightOf(ReadOnlySpan<MeshVertex> quad) => quad[0].Position.y - quad[BottomLeft].Position.y;

    private void FindEmoji()
    {
        emojiDic.Clear();
        if (!supportEmoji)
            return;

        var growth = 0;
        foreach (Match match in Regex1.Matches(Text))
        {
            if (emojiFrames.TryGetValue(KeyOf(match.Value), out var frame))
                emojiDic[match.Index + growth] = frame;

            growth += LayoutPlaceHolder.Length - match.Length;
        }
    }

    /// <summary>When a placeholder was split over two lines, the emoji that follow move left over its unseen "?".</summary>
    private float PullBack(int index, ReadOnlySpan<MeshVertex> quad, ref bool wasSplit)
    {
        if (index < 2)
            return 0;

        var vertices = Generator.Vertices;
        var (corner, before) = (quad[BottomLeft].Position, vertices[(index - 1) * Corners + BottomLeft].Position);
        if (wasSplit && Math.Abs(corner.y - before.y) <= HeightOf(quad))
            return corner.x - before.x;

        if ((index + 1) * Corners < vertices.Length)
            wasSplit = Math.Abs(corner.y - vertices[(index + 1) * Corners + BottomLeft].Position.y) > HeightOf(quad);

        return 0;
    }

    private void TurnIntoEmoji(Span<MeshVertex> quad, EmojiFrame2 frame, float pullBack)
    {
        var side = (quad[1].Position.x - quad[0].Position.x) * SizeToPlaceHolder * m_IconScaleOfDoubleSymbole;
        var offset = new Vector3(side * (1 - m_IconScaleOfDoubleSymbole) + LeftGap - pullBack, (HeightOf(quad) - side) / 2);
        var origin = quad[BottomLeft].Position + offset;

        // Half a texel is left out all round, so that no neighbour bleeds in.
        var cell = frame.sourceSize.w / AtlasSize;
        var inset = cell / (2 * CellHeight);
        var uv = new Vector2(frame.x / AtlasSize + inset, (AtlasSize - frame.y - CellHeight) / AtlasSize + inset);
        ReadOnlySpan<Vector2> corners = [Vector2.Up, Vector2.One, Vector2.Right, Vector2.Zero];
        for (var i = 0; i < Corners; i++)
            (quad[i].Position, quad[i].Uv1) = (origin + (Vector3)(corners[i] * side), uv + corners[i] * (cell - 2 * inset));
    }
}
