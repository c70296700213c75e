namespace Kiln.UI;

/// <summary>The base of components that change the mesh of their object's graphic.</summary>
public abstract class BaseMeshEffect : UIBehaviour, IMeshModifier
{
    protected Graphic? Graphic => SceneObject?.GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexHelper mesh);

    /// <summary>Sets a value that the effect depends on.</summary>
    protected void ChangeVertices<T>(ref T storage, T value)
    {
        if (Change(ref storage, value))
            Graphic?.SetVerticesDirty();
    }

    protected override void OnEnable() => Graphic?.SetVerticesDirty();

    protected override void OnDisable() => Graphic?.SetVerticesDirty();
}
