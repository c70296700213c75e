namespace Kiln;

/// <summary>A transform with a rectangle that is anchored in its parent's rectangle. y is up.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;

    internal RectTransform()
    {
    }

    /// <summary>One of the two directions of a rectangle; its number is the index into a vector.</summary>
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>One of the four sides of a rectangle.</summary>
    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>The rectangle in this object's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>
    /// Where the lower left anchor sits in the parent's rectangle, from (0, 0) at its lower left to (1, 1) at its upper right.
    /// </summary>
    [Saved]
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Where the upper right anchor sits in the parent's rectangle, in the same fractions as <see cref="AnchorMin"/>.</summary>
    [Saved]
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point that the rectangle turns and scales about, as a fraction of its own size; (0.5, 0.5) is its centre.</summary>
    [Saved]
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    [Saved]
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the same relative point of the anchors' span.</summary>
    [Saved]
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The <see cref="AnchoredPosition"/>, with the local depth as z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition.x, _anchoredPosition.y, LocalPosition.z);
        set
        {
            StoreLocalPosition(LocalPosition with { z = value.z });
            AnchoredPosition = value;
        }
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    [Saved]
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    [Saved]
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => Vector2.Scale(ParentRect.Size, _anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + Vector2.Scale(ParentRect.Size, _anchorMin) + Vector2.Scale(AnchorSpan, _pivot);

    /// <summary>Fills in the bottom left, top left, top right and bottom right corners.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        corners[0] = new Vector3(Rect.XMin, Rect.YMin, 0);
        corners[1] = new Vector3(Rect.XMin, Rect.YMax, 0);
        corners[2] = new Vector3(Rect.XMax, Rect.YMax, 0);
        corners[3] = new Vector3(Rect.XMax, Rect.YMin, 0);
    }

    /// <summary>In the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        foreach (ref var corner in corners.AsSpan(0, 4))
            corner = TransformPoint(corner);
    }

    /// <summary>Gives the rectangle a size along one axis and keeps its anchors: the size delta makes up the difference.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var delta = _sizeDelta;
        delta[(int)axis] = size - AnchorSpan[(int)axis];
        SizeDelta = delta;
    }

    /// <summary>Anchors the rectangle to one edge of its parent, at a distance from it and with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Left or Edge.Right ? 0 : 1;
        var fromEnd = edge is Edge.Right or Edge.Top;
        _anchorMin[axis] = _anchorMax[axis] = fromEnd ? 1 : 0;
        _sizeDelta[axis] = size;
        _anchoredPosition[axis] = fromEnd ? -inset - size * (1 - _pivot[axis]) : inset + size * _pivot[axis];
        Arrange();
    }

    /// <summary>Sets both anchors, the position and the size with one change of the rectangle.</summary>
    internal void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        (_anchorMin, _anchorMax, _anchoredPosition, _sizeDelta) = (anchorMin, anchorMax, anchoredPosition, sizeDelta);
        Arrange();
    }

    internal override void CopyLocalValues(Transform source)
    {
        base.CopyLocalValues(source);
        var other = (RectTransform)source;
        _pivot = other._pivot;
        Place(other._anchorMin, other._anchorMax, other._anchoredPosition, other._sizeDelta);
    }

    private protected override void OnLocalPositionSet() => _anchoredPosition = (Vector2)LocalPosition - AnchorPoint;

    private protected override void OnLinked() => Arrange();

    private void Set(ref Vector2 target, Vector2 value)
    {
        if (target.Equals(value))
            return;

        target = value;
        Arrange();
    }

    private void SetOffsets(Vector2 min, Vector2 max) => Place(_anchorMin, _anchorMax, min + Vector2.Scale(max - min, _pivot), max - min);

    private void Arrange()
    {
        var position = AnchorPoint + _anchoredPosition;
        StoreLocalPosition(new Vector3(position.x, position.y, LocalPosition.z));

        var size = AnchorSpan + _sizeDelta;
        var rect = new Rect(-size.x * _pivot.x, -size.y * _pivot.y, size.x, size.y);
        if (rect.Equals(Rect))
            return;

        Rect = rect;
        foreach (var child in this)
            (child as RectTransform)?.Arrange();

        SceneObject?.Notify(Hook.RectSizeChanged);
    }
}
