/*
 * In the canvas phase of a frame, fits the canvases to the screen, calls the WillRender listeners,
 * runs the queued rebuilds and has each batch prepare to draw. Update does all but the last, so it
 * can also run outside that phase. Raycast searches the same canvases.
 */
namespace Kiln.UI;

/// <summary>The enabled canvases, and the step that makes them ready to draw.</summary>
internal sealed class CanvasModule : EngineModule
{
    private const int MostFontRounds = 2;

    private readonly List<Canvas> _frontToBack = [];
    private bool _isUpdating;

    public static CanvasModule Current => Engine.Module<CanvasModule>();

    public List<Canvas> Canvases { get; } = [];

    public RebuildQueue Rebuilds { get; } = new();

    public Action? WillRender { get; set; }

    public void Update()
    {
        // A listener or rebuild that calls Update again returns here, leaving the outer run to
        // finish.
        if (_isUpdating)
            return;

        _isUpdating = true;
        // By index, as a foreach would throw if fitting changed the list.
        for (var i = 0; i < Canvases.Count; i++)
            Canvases[i].FitToScreen();

        WillRender.InvokeEach();
        Rebuilds.Run();
        // Runs the queue again only while fonts announce rebuilds, twice at most.
        for (var round = 0; round < MostFontRounds && FontModule.Current.AnnounceRebuilds(); round++)
            Rebuilds.Run();

        _isUpdating = false;
    }

    /// <summary>For changes that reach across nested canvases.</summary>
    public void InvalidateAll()
    {
        foreach (var canvas in Canvases)
            canvas.Batch.InvalidateOrder();
    }

    /// <summary>Appends the graphics under a point of the screen, the foremost first.</summary>
    public void Raycast(Vector2 point, List<RaycastResult> hits, bool firstOnly)
    {
        _frontToBack.Clear();
        foreach (var canvas in Canvases)
        {
            if (!canvas.DrawsItself)
                continue;

            var place = 0;
            // Stops at an equal rank, so the later canvas goes in front: ranks 1, 3, 3 give third,
            // second, first.
            while (place < _frontToBack.Count && _frontToBack[place].DrawingRank.CompareTo(canvas.DrawingRank) > 0)
                place++;

            _frontToBack.Insert(place, canvas);
        }

        // The caller's list may already hold hits; only new ones end the search.
        var before = hits.Count;
        for (var i = 0; i < _frontToBack.Count && !(firstOnly && hits.Count > before); i++)
            _frontToBack[i].Batch.Raycast(point, hits, firstOnly);
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase != FramePhase.Canvas)
            return;

        Update();
        foreach (var canvas in Canvases)
            canvas.Batch.PrepareToDraw();
    }
}
