using System.Runtime.InteropServices;
using SkiaSharp;

namespace Keystone.SampleArt;

/// <summary>A picture to paint on, clear at first. Coordinates are pixels from the top left; shapes are smoothed.</summary>
internal sealed class Picture(int width, int height)
{
    private readonly SKBitmap _bitmap = Cleared(new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));

    /// <summary>Sets every pixel from its coordinates.</summary>
    public Picture Fill(Func<int, int, Color> colorAt)
    {
        Parallel.For(0, height, y =>
        {
            var row = MemoryMarshal.Cast<byte, Color32>(_bitmap.GetPixelSpan()).Slice(y * width, width);
            for (var x = 0; x < width; x++)
                row[x] = colorAt(x, y);
        });
        return this;
    }

    /// <param name="color">The paint's colour.</param>
    /// <param name="x">The left edge, in pixels.</param>
    /// <param name="y">The top edge, in pixels.</param>
    /// <param name="w">The width, in pixels.</param>
    /// <param name="h">The height, in pixels.</param>
    /// <param name="radius">The corners' radius, or 0 for square corners.</param>
    /// <param name="stroke">The width of an outline, or 0 to fill the shape.</param>
    public Picture Box(Color color, float x, float y, float w, float h, float radius = 0, float stroke = 0) =>
        Draw(color, stroke, (canvas, paint) => canvas.DrawRoundRect(x, y, w, h, radius, radius, paint));

    public Picture Circle(Color color, float x, float y, float radius, float stroke = 0) =>
        Draw(color, stroke, (canvas, paint) => canvas.DrawCircle(x, y, radius, paint));

    /// <summary>Any shape, as SVG path data such as "M8 8 H24 L16 24 Z".</summary>
    public Picture Shape(Color color, string pathData, float stroke = 0) => Draw(color, stroke, (canvas, paint) =>
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        canvas.DrawPath(path, paint);
    });

    /// <summary>
    /// Rectangles that cover every pixel that is not clear, and the pixels beside them that a filtered read reaches, as a sprite's
    /// vertices in pixels from the bottom left and its triangles: a sprite drawn on them shades none of its clear corners.
    /// </summary>
    /// <param name="band">The rectangles' height in pixels: lower bands fit closer, and cost more vertices.</param>
    public (float[][] Vertices, ushort[] Triangles) Cover(int band)
    {
        var pixels = MemoryMarshal.Cast<byte, Color32>(_bitmap.GetPixelSpan());
        var (vertices, triangles) = (new List<float[]>(), new List<ushort>());
        var shown = new bool[width];
        for (var top = 0; top < height; top += band)
        {
            // The band's columns that a pixel within it, or a row above or below it, shows in or beside.
            Array.Clear(shown);
            for (var y = Math.Max(top - 1, 0); y < Math.Min(top + band + 1, height); y++)
            {
                for (var x = 0; x < width; x++)
                {
                    if (pixels[y * width + x].a != 0)
                        shown[Math.Max(x - 1, 0)] = shown[x] = shown[Math.Min(x + 1, width - 1)] = true;
                }
            }

            var (low, high) = (height - Math.Min(top + band, height), height - top);
            for (var x = 0; x < width;)
            {
                if (!shown[x++])
                    continue;

                // A gap narrower than the band costs more in vertices than it saves in pixels.
                var left = x - 1;
                for (var gap = 0; x < width && gap < band; x++)
                    gap = shown[x] ? 0 : gap + 1;

                while (!shown[x - 1])
                    x--;

                var first = (ushort)vertices.Count;
                vertices.AddRange([[left, low], [x, low], [x, high], [left, high]]);
                triangles.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
            }
        }

        return ([.. vertices], [.. triangles]);
    }

    public byte[] ToPng()
    {
        using var png = _bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    // Clear white, so that filtering draws no dark fringe around what is tinted later.
    private static SKBitmap Cleared(SKBitmap bitmap)
    {
        MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).Fill(new Color32(255, 255, 255, 0));
        return bitmap;
    }

    private Picture Draw(Color32 color, float stroke, Action<SKCanvas, SKPaint> draw)
    {
        using var canvas = new SKCanvas(_bitmap);
        using var paint = new SKPaint
        {
            Color = new SKColor(color.r, color.g, color.b, color.a),
            IsAntialias = true,
            IsStroke = stroke > 0,
            StrokeWidth = stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        draw(canvas, paint);
        return this;
    }
}
