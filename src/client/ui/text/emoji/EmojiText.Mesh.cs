/*
 * Builds the mesh of a text with emoji from an atlas. FindEmoji records which emoji belongs to
 * which index of the laid-out string, Generator lays that string out with a placeholder for each
 * emoji, and the loop in OnPopulateMesh turns placeholder quads into emoji and copies the others.
 * emojiDic is static and thus shared by all instances, so it holds good only within one build:
 * FindEmoji must refill it before the loop, from the same string that is laid out.
 */
using System.Text.RegularExpressions;
using Kiln;
using Kiln.UI;

// The mesh: the text's quads with the emoji placed in the gaps left for them.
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
        var settings = GetGenerationSettings();
        var shown = IsRtl(Text) ? WrapFromTheRight(Text, settings) : Text;
        FindEmoji(shown);
        Generator.Populate(LaidOutOf(shown), settings);
        var (scale, wasSplit, isRightToLeft) = (PixelsPerUnit, false, IsRtl(Text));
        var sources = Generator.QuadSources;
        Span<MeshVertex> quad = stackalloc MeshVertex[Corners];
        for (var i = 0; i < sources.Length; i++)
        {
            // The quad after an emoji's "%" is the rest of its placeholder and is not drawn.
            // Skipping it here leaves wasSplit as the emoji set it, for the next emoji to read.
            if (emojiDic.ContainsKey(sources[i] - 1))
                continue;

            // Worked on as a copy, because PullBack and KeepGapOnTheRight still need the positions
            // as Generator laid them out.
            Generator.Vertices.Slice(i * Corners, Corners).CopyTo(quad);
            if (emojiDic.TryGetValue(sources[i], out var frame))
            {
                TurnIntoEmoji(quad, frame, PullBack(i, quad, ref wasSplit));
                if (isRightToLeft)
                    KeepGapOnTheRight(quad, i);
            }
            else
                wasSplit = false;

            AddQuads(mesh, quad, scale);
        }
    }

    private static float HeightOf(ReadOnlySpan<MeshVertex> quad) => quad[0].Position.y - quad[BottomLeft].Position.y;

    protected override string LaidOutOf(string text) => Regex1.Replace(text, LayoutPlaceHolder);

    protected override int PlaceInText(string text, int laidOut) => PlaceInText(Regex1.Matches(text), laidOut);

    /// <summary>Where a place in the laid-out text lies in the text itself; one inside a placeholder goes before its emoji.</summary>
    private static int PlaceInText(MatchCollection emoji, int laidOut)
    {
        // With a placeholder of 2 characters and an emoji code of 4 at index 3, place 4 lies
        // inside and gives 3, while place 5 meets a growth of -2 and gives 7.
        var growth = 0;
        foreach (Match match in emoji)
        {
            var placeholder = match.Index + growth;
            if (laidOut <= placeholder)
                break;

            if (laidOut < placeholder + LayoutPlaceHolder.Length)
                return match.Index;

            growth += LayoutPlaceHolder.Length - match.Length;
        }

        return laidOut - growth;
    }

    private void FindEmoji(string shown)
    {
        emojiDic.Clear();
        if (!supportEmoji)
            return;

        var growth = 0;
        foreach (Match match in Regex1.Matches(shown))
        {
            if (emojiFrames.TryGetValue(KeyOf(match.Value), out var frame))
                emojiDic[match.Index + growth] = frame;

            // Counted for unknown emoji too, because LaidOutOf replaces every match.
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
        // After a split, the quad before the next emoji is the hidden "?", so the distance between
        // their left edges is the room to take back. Bottoms that differ by no more than a quad's
        // height count as one line.
        if (wasSplit && Math.Abs(corner.y - before.y) <= HeightOf(quad))
            return corner.x - before.x;

        if ((index + 1) * Corners < vertices.Length)
            wasSplit = Math.Abs(corner.y - vertices[(index + 1) * Corners + BottomLeft].Position.y) > HeightOf(quad);

        return 0;
    }

    /// <summary>Read from the right, an emoji keeps its gap from the character before it, which stands on its right.</summary>
    private void KeepGapOnTheRight(Span<MeshVertex> emoji, int index)
    {
        var vertices = Generator.Vertices;
        if ((index + 2) * Corners > vertices.Length)
            return;

        var placeholder = vertices.Slice(index * Corners, Corners);
        var after = vertices.Slice((index + 1) * Corners, Corners);
        if (Math.Abs(after[BottomLeft].Position.y - placeholder[BottomLeft].Position.y) > HeightOf(placeholder))
            return;

        // When the right edge of the following quad is at 50, that of the emoji goes to 46.
        var shift = after[1].Position.x - LeftGap - emoji[1].Position.x;
        for (var i = 0; i < Corners; i++)
            emoji[i].Position.x += shift;
    }

    private void TurnIntoEmoji(Span<MeshVertex> quad, EmojiFrame2 frame, float pullBack)
    {
        // At scale 1 and without a pull back, a placeholder 20 wide and 33 high gives a side of
        // 29, moved 4 to the right and 2 up, which centres it on the placeholder's height.
        var side = (quad[1].Position.x - quad[0].Position.x) * SizeToPlaceHolder * m_IconScaleOfDoubleSymbole;
        var offset = new Vector3(side * (1 - m_IconScaleOfDoubleSymbole) + LeftGap - pullBack, (HeightOf(quad) - side) / 2);
        var origin = quad[BottomLeft].Position + offset;

        // Half a texel is left out all round, so that no neighbour bleeds in.
        var cell = frame.sourceSize.w / AtlasSize;
        var inset = cell / (2 * CellHeight);
        // The frame counts y from the top but the uv from the bottom, so a frame at y 0 starts at
        // 2016 / 2048, plus the inset.
        var uv = new Vector2(frame.x / AtlasSize + inset, (AtlasSize - frame.y - CellHeight) / AtlasSize + inset);
        // Clockwise from the top left, to match the order of the quad's corners, where BottomLeft
        // is the last.
        ReadOnlySpan<Vector2> corners = [Vector2.Up, Vector2.One, Vector2.Right, Vector2.Zero];
        for (var i = 0; i < Corners; i++)
            (quad[i].Position, quad[i].Uv1) = (origin + (Vector3)(corners[i] * side), uv + corners[i] * (cell - 2 * inset));
    }
}
