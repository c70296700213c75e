using Kiln;
using Kiln.UI;

namespace Main.Scripts.UI;

/// <summary>A content size fitter with a greatest width and height. A negative one is no limit.</summary>
[FixedName]
public sealed class ClampedContentSizeFitter : ContentSizeFitter
{
    [Kiln.Saved] private float m_MaxWidth = -1;
    [Kiln.Saved] private float m_MaxHeight = -1;

    public float maxWdith
    {
        get => m_MaxWidth;
        set => ChangeLayout(ref m_MaxWidth, value);
    }

    public float maxHeight
    {
        get => m_MaxHeight;
        set => ChangeLayout(ref m_MaxHeight, value);
    }

    protected override float LimitSize(int axis, float size) =>
        (axis == 0 ? m_MaxWidth : m_MaxHeight) is var limit and >= 0 ? MathF.Min(size, limit) : size;
}
