using Kiln;
using Kiln.UI;

namespace Keystone.Soak;

/// <summary>
/// The buttons of the message on top, where they are on the screen: the first is the answer that goes on, and the others may quit
/// or cancel. The UI is asked, so that a message low under the loading screen, a long text or a layout turned around for Arabic is
/// answered as well as any other.
/// </summary>
internal sealed record OpenMessage(Rect Answer, Rect[] Others)
{
    private const string Layer = "dialogs";

    /// <summary>The middle of the answer, in pixels from the bottom left.</summary>
    public Vector2 Point => Answer.Center;

    /// <summary>Whether a point lies on one of the other buttons.</summary>
    public bool IsOnOther(Vector2 point) => Others.Any(other => other.Contains(point));

    /// <summary>The buttons of the message on top, or null when no message is open.</summary>
    public static OpenMessage? Find()
    {
        if (GameEntry.UIContainer is not { } container || container.Find(Layer) is not { } layer)
            return null;

        for (var index = layer.ChildCount - 1; index >= 0; index--)
        {
            var message = layer.GetChild(index);
            var buttons = message.SceneObject.ActiveInHierarchy
                ? message.GetComponentsInChildren<Button>().Where(button => button.IsInteractable()).ToArray()
                : [];
            if (buttons.Length > 0)
                return new OpenMessage(OnScreen(buttons[0]), [.. buttons.Skip(1).Select(OnScreen)]);
        }

        return null;
    }

    private static Rect OnScreen(Button button)
    {
        var corners = new Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        var camera = button.GetComponentInParent<Canvas>()?.EventCamera;
        var (from, to) = (RectTransformUtility.WorldToScreenPoint(camera, corners[0]), RectTransformUtility.WorldToScreenPoint(camera, corners[2]));
        return Rect.MinMaxRect(Math.Min(from.x, to.x), Math.Min(from.y, to.y), Math.Max(from.x, to.x), Math.Max(from.y, to.y));
    }
}
