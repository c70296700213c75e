using Kiln;
using Kiln.UI;

/// <summary>A scroll rectangle that counts as active whenever its own object is, even while it is disabled.</summary>
public class ScrollRectWithoutEnable : ScrollRect
{
    public override bool IsActive() => SceneObject.ActiveSelf && Content.Exists();
}
