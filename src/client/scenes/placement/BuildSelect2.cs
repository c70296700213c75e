using Kiln;

/// <summary>A placement marker of several pieces, each of which can turn red or be hidden.</summary>
[FixedName]
public sealed class BuildSelect2 : Behaviour
{
    private const int AllPieces = -1;

    public MeshRenderer[] _arrowMeshRenderer = [];
    public int testIndex;
    public bool isRun;
    public bool isReset;

    private readonly MarkerLook _look = MarkerLook.Switched();
    [Saved] private MeshRenderer[] _diMeshRenderer = [];

    public void ChangeAllColor() => _look.Apply(isFree: false, _diMeshRenderer);

    /// <summary>Turns one piece red, or all for -1. The others keep their look.</summary>
    public void ChangeColorByIndex(int index)
    {
        if (index == AllPieces)
            ChangeAllColor();
        else
            _look.Apply(isFree: false, _diMeshRenderer.ElementAtOrDefault(index));
    }

    /// <summary>Shows every piece, in green.</summary>
    public void ResetColor()
    {
        for (var i = 0; i < _diMeshRenderer.Length; i++)
            SetVisible(i, true);

        _look.Apply(isFree: true, _diMeshRenderer);
    }

    public void SetVisible(int index, bool visible) => _diMeshRenderer.ElementAtOrDefault(index).OrNull()?.SceneObject.SetActive(visible);

    protected override void OnWake() => _look.Apply(isFree: true, _diMeshRenderer);
}
