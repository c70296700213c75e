using Kiln;
using Kiln.UI;

/// <summary>Gives an absolute sorting order to a canvas on its object, or to the renderers on and below it.</summary>
[FixedName]
public sealed class UIDepth : Behaviour
{
    public int order;
    public bool isUI = true;

    /// <summary>Has the order applied again in the next fixed step.</summary>
    public bool isUpdate;

    protected override void OnStart() => Apply();

    protected override void OnFixedStep()
    {
        if (isUpdate)
            Apply();

        isUpdate = false;
    }

    private void Apply()
    {
        if (isUI)
        {
            var canvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
            (canvas.OverrideSorting, canvas.SortingOrder) = (true, order);
            return;
        }

        foreach (var renderer in GetComponentsInChildren<Renderer>())
            renderer.SortingOrder = order;
    }
}
