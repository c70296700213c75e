using Kiln;
using Kiln.UI;

/// <summary>A marquee: when a text is wider than its container, three copies of it run by in an endless loop.</summary>
[FixedName]
public sealed class ScrollLoopText : Behaviour
{
    private const float Slack = 2;

    public Text? txt;
    public List<Text> scrollTxt = [];

    /// <summary>The gap between two copies.</summary>
    public float offset = 40;

    public float speed = -30;

    /// <summary>Its x marks where a copy leaves.</summary>
    public RectTransform? scrollEndPos;

    [FixedName]
    private Vector2 endPos;

    /// <summary>Decides from the present text whether to scroll, and lays the marquee out.</summary>
    public void CheckCanRun()
    {
        if (txt.IsMissing() || txt.Transform.Parent is not RectTransform container)
            return;

        txt.SceneObject.SetActive(true);
        var (width, start) = (txt.PreferredWidth, txt.RectTransform.AnchoredPosition);
        var scrolls = width >= container.Rect.Width - Slack;
        SceneObject.SetActive(scrolls);
        if (!scrolls)
            return;

        txt.SceneObject.SetActive(false);
        var step = new Vector2(width + offset, 0);
        scrollEndPos?.AnchoredPosition = start - step;
        for (var i = 0; i < scrollTxt.Count; i++)
        {
            endPos = start + step * i;
            (scrollTxt[i].Text, scrollTxt[i].Color, scrollTxt[i].RectTransform.AnchoredPosition) = (txt.Text, txt.Color, endPos);
        }
    }

    protected override void OnFrame()
    {
        foreach (var copy in scrollTxt)
        {
            var moved = copy.RectTransform.AnchoredPosition + new Vector2(Time.DeltaTime * speed, 0);
            copy.RectTransform.AnchoredPosition = moved.x <= scrollEndPos?.AnchoredPosition.x ? endPos : moved;
        }
    }
}
