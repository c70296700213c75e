using Kiln;

/// <summary>Sets the range of orders that its object's sprite mask covers, and fits the mask to a rectangle.</summary>
[FixedName]
public sealed class SpriteMaskSetUp : UIParticleSetUpBase
{
    /// <summary>Fits the mask whenever this component is enabled.</summary>
    public bool AutoMatch;

    public RectTransform? targetRectTransform;

    /// <summary>Whether the range counts from the order of the canvas above.</summary>
    public bool Local = true;

    /// <summary>The back and the front order.</summary>
    public Vector2Int Range = new(0, 99);

    public override void Refresh()
    {
        if (GetComponent<SpriteMask>() is not { } mask)
            return;

        var canvas = Local ? ParentCanvas : null;
        if (Local && canvas is null)
        {
            EngineLog.Warning(NoCanvasWarning);
            return;
        }

        parentSortingOrder = canvas?.SortingOrder ?? 0;
        mask.IsCustomRangeActive = true;
        mask.FrontSortingLayerId = mask.BackSortingLayerId = canvas?.SortingLayerId ?? SortingLayers.NameToId(SortingLayers.Default);
        (mask.BackSortingOrder, mask.FrontSortingOrder) = (parentSortingOrder + Range.x, parentSortingOrder + Range.y);
    }

    public void AutoMatchByTarget()
    {
        if (targetRectTransform.IsMissing() || GetComponent<SpriteMask>()?.Sprite.OrNull() is not { } sprite)
            return;

        var wanted = Vector2.Scale(targetRectTransform.Rect.Size, targetRectTransform.LossyScale);
        var unscaled = Vector2.Scale(sprite.Bounds.Size, Transform.Parent?.LossyScale ?? Vector3.One);
        if (unscaled.x != 0 && unscaled.y != 0)
            Transform.LocalScale = new Vector3(wanted.x / unscaled.x, wanted.y / unscaled.y, 1);
    }

    protected override void OnEnable()
    {
        if (AutoMatch)
            AutoMatchByTarget();
    }
}
