/*
 * Turns the lines that Measure finds into textured quads. Populate runs Measure, places each
 * line's characters below a top of 0, with y growing upwards, and then moves vertices, characters
 * and lines together to their height in the box. Measure does not touch the vertices, so after it
 * alone they are still those of the last Populate.
 */
using System.Runtime.InteropServices;

namespace Kiln;

// The quads: each character placed on its line, justified and aligned.
public sealed partial class TextGenerator
{
    private const int AnchorsPerRow = 3;

    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _quadSources = [];

    /// <summary>Four for each quad: top left, top right, bottom right, bottom left. White space and tags have none.</summary>
    public ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>For each quad, the index of its character in the source string.</summary>
    public ReadOnlySpan<int> QuadSources => CollectionsMarshal.AsSpan(_quadSources);

    /// <summary>Lays a text out and makes its quads.</summary>
    public void Populate(string? text, in TextSettings settings)
    {
        Measure(text, settings);
        _vertices.Clear();
        _quadSources.Clear();
        foreach (var line in _lines)
            PlaceLine(line);

        AlignVertically();
    }

    /// <summary>The index into <see cref="Characters"/> of the one that covers a point, or -1.</summary>
    public int CharacterAt(Vector2 point)
    {
        // Needs the positions that Populate sets. Blanks can be hit too, as they have an advance
        // but no quad.
        foreach (var line in _lines)
        {
            for (var i = line.Start; i < line.End; i++)
            {
                if (new Rect(_characters[i].Position.x, line.Top - line.Height, _characters[i].Advance, line.Height).Contains(point))
                    return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The anchor's column, 0 to 2, puts none, half or all of the spare width on the left: 60 spare
    /// pixels give 30 in the middle column. A line wider than the box has a negative share and
    /// starts left of it.
    /// </summary>
    private float LeftOf(float lineWidth) => Snap(_box.x + (_box.Width - lineWidth) * ((int)_settings.Anchor % AnchorsPerRow) / 2);

    private void PlaceLine(TextLine line)
    {
        var characters = CollectionsMarshal.AsSpan(_characters);
        // Justify writes the wider advances into the list itself, so it has to run before the pen
        // moves along them.
        var width = _settings.Justify && (_settings.JustifyLastLine || IsWrapped(line))
            ? Justify(characters[line.Start..line.End], line.Width)
            : line.Width;
        var left = LeftOf(width);
        var pen = 0f;
        for (var i = line.Start; i < line.End; i++)
        {
            ref var character = ref characters[i];
            // From the right, the first character ends at the line's right edge: width 100 and
            // advance 10 put it at 90.
            character.Position = new Vector2(left + (_settings.RightToLeft ? width - pen - character.Advance : pen), line.Baseline);
            pen += character.Advance;
            if (i < _settings.MaxVisibleCharacters && !character.IsBreakingSpace)
                AddQuad(character);
        }
    }

    /// <summary>
    /// Shares the spare width among the blanks inside the line: box 100, width 88 and 3 blanks add
    /// 4 to each. Blanks at the end take no share. Without blanks the width stays as it was and the
    /// anchor places the line.
    /// </summary>
    private float Justify(Span<TextCharacter> line, float width)
    {
        while (line is [.., { IsBreakingSpace: true }])
            line = line[..^1];

        var blanks = 0;
        foreach (var character in line)
            blanks += character.IsBreakingSpace ? 1 : 0;

        foreach (ref var character in line)
            character.Advance += character.IsBreakingSpace ? (_box.Width - width) / blanks : 0;

        return blanks > 0 ? _box.Width : width;
    }

    private void AddQuad(in TextCharacter character)
    {
        var size = PixelSize(character.Scale);
        var glyph = _settings.DistanceField
            ? _font.GetDistanceFieldGlyph(character.CodePoint, character.Style)
            : _font.GetGlyph(character.CodePoint, (int)size, character.Style);
        // Leaving before either list grows keeps one source to every four vertices.
        if (glyph.IsEmpty)
            return;

        var min = character.Position + new Vector2(glyph.MinX, glyph.MinY) * (size / glyph.Size);
        var max = character.Position + new Vector2(glyph.MaxX, glyph.MaxY) * (size / glyph.Size);
        _vertices.Add(new MeshVertex(new Vector2(min.x, max.y), character.Color, glyph.UvTopLeft));
        _vertices.Add(new MeshVertex(max, character.Color, glyph.UvTopRight));
        _vertices.Add(new MeshVertex(new Vector2(max.x, min.y), character.Color, glyph.UvBottomRight));
        _vertices.Add(new MeshVertex(min, character.Color, glyph.UvBottomLeft));
        _quadSources.Add(character.SourceIndex);
    }

    private void AlignVertically()
    {
        // BlockHeight is right only while the first line's top is 0, so it is read before the
        // lines move.
        var (top, bottom) = _settings.AlignByGeometry && _vertices.Count > 0 ? InkRange() : (0, -BlockHeight);
        // The anchor's row, 0 to 2, leaves none, half or all of the spare height above the block:
        // a box of height 50 with its top at 50 and a block of 20 give 50 - 30 / 2 = 35 in the
        // middle row.
        var shift = Snap(_box.YMax - top - (_box.Height - (top - bottom)) * ((int)_settings.Anchor / AnchorsPerRow) / 2);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(_vertices))
            vertex.Position.y += shift;

        foreach (ref var character in CollectionsMarshal.AsSpan(_characters))
            character.Position.y += shift;

        foreach (ref var line in CollectionsMarshal.AsSpan(_lines))
            line = line with { Top = line.Top + shift, Baseline = line.Baseline + shift };
    }

    /// <summary>
    /// Needs at least one vertex, or the two start values come back; AlignVertically checks that.
    /// </summary>
    private (float Top, float Bottom) InkRange()
    {
        var (top, bottom) = (float.MinValue, float.MaxValue);
        foreach (var vertex in _vertices)
            (top, bottom) = (Math.Max(top, vertex.Position.y), Math.Min(bottom, vertex.Position.y));

        return (top, bottom);
    }
}
