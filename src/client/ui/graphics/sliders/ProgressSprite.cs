using Kiln;

namespace Keystone;

/// <summary>Hands a progress to a scene sprite's shader, through a property block and never the shared material.</summary>
[FixedName]
public abstract class ProgressSprite(Vector4 bounds, float angle) : Behaviour
{
    private static readonly int ProgressId = Shader.PropertyToId("_Progress");

    public Sprite? sprite;

    /// <summary>By default the one on this object.</summary>
    [Saved] protected SpriteRenderer? _renderer;

    [Saved] protected Vector4 _bounds = bounds;
    [Saved] protected float _angle = angle;
    protected MaterialPropertyBlock? _propertyBlock;

    protected void MakeBlock(bool keepValues)
    {
        _renderer = _renderer.OrNull() ?? GetComponent<SpriteRenderer>();
        _propertyBlock = new MaterialPropertyBlock();
        if (keepValues)
            _renderer?.GetPropertyBlock(_propertyBlock);

        _propertyBlock.SetFloat("_Angle", _angle);
        _propertyBlock.SetVector("_Bounds", _bounds);
    }

    protected void Show(float progress)
    {
        if (_propertyBlock is null)
            return;

        _propertyBlock.SetFloat(ProgressId, float.IsNaN(progress) ? 0 : Maths.Clamp01(progress));
        _renderer.OrNull()?.SetPropertyBlock(_propertyBlock);
    }
}
