/*
 * Holds no caret state of its own: at each mesh rebuild the field draws its caret or selection
 * into it, so a change to either shows only once the vertices are marked dirty.
 */
namespace Kiln.UI;

/// <summary>Draws an input field's caret and selection over its text.</summary>
internal sealed class InputCaret : MaskableGraphic
{
    private InputField? _field;

    public static InputCaret Replace(InputCaret? old, InputField field, TextBase label)
    {
        Destroy(old.OrNull()?.SceneObject);
        var caret = new SceneObject("Caret") { Layer = label.SceneObject.Layer }.AddComponent<InputCaret>();
        (caret._field, caret.RaycastTarget) = (field, false);
        // DrawCaret works in the label's space, so the caret must be its child.
        caret.Transform.SetParent(label.Transform, false);
        caret.RectTransform.Place(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return caret;
    }

    protected override void OnPopulateMesh(VertexHelper mesh) => _field.OrNull()?.DrawCaret(mesh);
}
