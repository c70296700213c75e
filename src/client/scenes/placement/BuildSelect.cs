/*
 * Switches the marker's two sets of renderers between the free and the blocked look, writing to
 * them only when the state changes.
 */
using Kiln;

/// <summary>A placement marker that is all green or all red.</summary>
public sealed class BuildSelect : Behaviour
{
    private readonly MarkerLook _look = MarkerLook.Switched();
    [Saved] private MeshRenderer[] _diMeshRenderer = [];
    [Saved] private MeshRenderer[] _arrowMeshRenderer = [];
    private bool _isOk;

    public void ChangeColor(bool isOk)
    {
        if (isOk == _isOk)
            return;

        _isOk = isOk;
        _look.Apply(isOk, _diMeshRenderer);
        _look.Apply(isOk, _arrowMeshRenderer);
    }

    /// <summary>
    /// The flag starts as false, so this call gets past the equality check and applies the green
    /// look.
    /// </summary>
    protected override void OnWake() => ChangeColor(true);
}
