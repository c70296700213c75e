namespace Kiln.Navigation;

/// <summary>Keeps a navigation mesh loaded while the component is enabled.</summary>
public sealed class NavMeshSurface : Behaviour
{
    public NavMeshData? Data;

    private NavMeshData? _added;

    protected override void OnEnable()
    {
        if (Data is not null && NavMesh.AddData(Data))
            _added = Data;
    }

    protected override void OnDisable()
    {
        if (_added is not null)
            NavMesh.RemoveData(_added);
        _added = null;
    }
}
