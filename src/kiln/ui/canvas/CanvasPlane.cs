namespace Kiln.UI;

/// <summary>Flattens world points onto a canvas, where overlaps are judged.</summary>
internal readonly struct CanvasPlane(Transform canvas)
{
    private readonly Vector3 _right = canvas.Right;
    private readonly Vector3 _up = canvas.Up;

    public Vector2 Flatten(Vector3 point) => new(Vector3.Dot(point, _right), Vector3.Dot(point, _up));

    /// <summary>Whether the canvas lies square to the screen, so that its flattened points of an overlay are the screen's pixels.</summary>
    public bool IsSquareToScreen => MathF.Abs(_right.x - 1) < 1e-5f && MathF.Abs(_up.y - 1) < 1e-5f;

    public Extent ExtentOf(RectTransform rect)
    {
        var extent = Extent.Empty;
        for (var corner = 0; corner < 4; corner++)
            extent = extent.With(Flatten(RectTransformUtility.WorldCorner(rect, corner)));

        return extent;
    }
}

/// <summary>A flat box that can be empty or endless.</summary>
internal readonly record struct Extent(Vector2 Min, Vector2 Max)
{
    public static readonly Extent Empty = new(Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
    public static readonly Extent Everything = new(Empty.Max, Empty.Min);

    public bool IsEmpty => !(Min.x < Max.x && Min.y < Max.y);

    public Extent With(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public Extent With(Extent other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Extent Within(Extent other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
