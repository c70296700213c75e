using Kiln;

/// <summary>A progress bar on a scene sprite.</summary>
public sealed class SceneSpriteSlider() : ProgressSprite(new Vector4(0.5f, 0.5f, 27, 78), angle: 0)
{
    /// <summary>
    /// 30 of 120 gives 0.25. A maximum of 0 with a value of 0 gives NaN, which Show turns into 0.
    /// </summary>
    public void Init(long maxValue, long curValue) => SetProgressValue(curValue.ToFloat() / maxValue);

    public void SetProgressValue(float value)
    {
        if (_renderer.OrNull()?.Sprite.OrNull() is { } shown)
            _propertyBlock?.SetTexture("_MainTex", shown.Texture);

        Show(value);
    }

    protected override void OnWake()
    {
        // The block must exist first, as Show does nothing without it.
        MakeBlock(keepValues: false);
        SetProgressValue(0);
    }
}
