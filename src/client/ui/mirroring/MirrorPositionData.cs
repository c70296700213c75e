using Kiln;

/// <summary>The captured rectangle of one UI object; empty for an object that has none.</summary>
[Saved]
[FixedName]
public sealed class MirrorPositionData()
{
    public Vector2 anchoredPosition;
    public Vector2 anchorMin;
    public Vector2 anchorMax;
    public Vector2 pivot;
    public Quaternion localRotation;
    public Vector3 localScale;

    public MirrorPositionData(SceneObject? gameObject) : this()
    {
        if (gameObject.OrNull()?.Transform is not RectTransform rect)
            return;

        (anchoredPosition, anchorMin, anchorMax) = (rect.AnchoredPosition, rect.AnchorMin, rect.AnchorMax);
        (pivot, localRotation, localScale) = (rect.Pivot, rect.LocalRotation, rect.LocalScale);
    }
}

/// <summary>One slot of an <see cref="ArabicMirror"/>: an object's two states, and which it is in.</summary>
[Saved]
[FixedName]
public sealed class SingleMirrorObjectData
{
    public MirrorPositionData? mirrorData;
    public MirrorPositionData? originalData;
    public bool isUsingMirrorData;
}
