using Kiln;

/// <summary>The city's placement marker: a square of blocks between four arrows. Its sizes are in tiles.</summary>
[FixedName]
public sealed class Vq_BuildSelect : Behaviour
{
    public float blockSize;
    public float blockSpace;
    public float arrowMargin;
    public SceneObject? blockTemplate;
    public Transform? blockContainer;
    public Transform? arrowContainer;
    public Transform? arrowLeft;
    public Transform? arrowRight;
    public Transform? arrowTop;
    public Transform? arrowDown;

    private readonly MarkerBlocks _blocks = new("_MainColor");
    private readonly MarkerLook _arrowLook = MarkerLook.Switched();

    /// <summary>Lays the marker out for a building of so many tiles to a side.</summary>
    public void Init(int tile)
    {
        var (pitch, middle) = ((blockSize + blockSpace) * TileCoord.TileSize, tile * 0.5f - 0.5f);
        var places = Enumerable.Range(0, tile * tile).Select(i => new Vector3(i % tile - middle, 0, i / tile - middle) * pitch);
        _blocks.Lay([.. places], blockTemplate, blockContainer);

        var reach = arrowMargin * TileCoord.TileSize + tile * 0.5f * pitch;
        arrowLeft.OrNull()?.LocalPosition = new Vector3(-reach, 0, 0);
        arrowRight.OrNull()?.LocalPosition = new Vector3(reach, 0, 0);
        arrowTop.OrNull()?.LocalPosition = new Vector3(0, 0, reach);
        arrowDown.OrNull()?.LocalPosition = new Vector3(0, 0, -reach);
    }

    /// <summary>Turns the listed blocks red, and the arrows if there are any such.</summary>
    public void ChangeColor(List<int>? occupyList = null)
    {
        _blocks.Paint(occupyList);
        foreach (var arrow in (ReadOnlySpan<Transform?>)[arrowLeft, arrowRight, arrowTop, arrowDown])
            _arrowLook.Apply(occupyList is not { Count: > 0 }, arrow.OrNull()?.GetComponentInChildren<Renderer>());
    }

    protected override void OnWake() => ChangeColor();
}
