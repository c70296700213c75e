namespace Kiln.UI;

/// <summary>Runs the rebuilds that have been asked for: the layout stages, outermost element first, and then the graphics.</summary>
internal sealed class RebuildQueue
{
    // A rebuild can ask for others, which run in a further round. Whatever never settles is left for the next frame.
    private const int MostRounds = 4;

    private readonly List<(int Depth, int Order, object Element)> _round = [];

    /// <summary>Holds canvas elements, and the rectangles that are the roots of layouts.</summary>
    public PendingSet Layout { get; } = new();

    public PendingSet Graphics { get; } = new();

    public bool IsRebuildingLayout { get; private set; }

    public bool IsRebuildingGraphics { get; private set; }

    public void Run()
    {
        if (IsRebuildingLayout || IsRebuildingGraphics)
            return;

        IsRebuildingLayout = true;
        for (var round = 0; round < MostRounds && Layout.TakeInto(_round, withDepth: true); round++)
        {
            _round.Sort(static (a, b) => (a.Depth, a.Order).CompareTo((b.Depth, b.Order)));
            for (var stage = CanvasUpdate.Prelayout; stage <= CanvasUpdate.PostLayout; stage++)
                RunStage(stage);
        }

        (IsRebuildingLayout, IsRebuildingGraphics) = (false, true);
        for (var round = 0; round < MostRounds && Graphics.TakeInto(_round, withDepth: false); round++)
            RunStage(CanvasUpdate.PreRender);

        IsRebuildingGraphics = false;
        _round.Clear();
    }

    private void RunStage(CanvasUpdate stage)
    {
        foreach (var (_, _, element) in _round)
        {
            try
            {
                if (element is ICanvasElement { IsDestroyed: false } registered)
                    registered.Rebuild(stage);
                else if (stage == CanvasUpdate.Layout && element is RectTransform { IsDestroyed: false } root)
                    LayoutRebuilder.ForceRebuildLayoutImmediate(root);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>A set that remembers the order of its members.</summary>
    internal sealed class PendingSet
    {
        private readonly HashSet<object> _members = [];
        private readonly List<object> _order = [];

        public void Add(object element)
        {
            if (_members.Add(element))
                _order.Add(element);
        }

        public void Remove(object element) => _members.Remove(element);

        public bool TakeInto(List<(int, int, object)> round, bool withDepth)
        {
            round.Clear();
            foreach (var element in _order)
            {
                if (_members.Remove(element))
                    round.Add((withDepth ? DepthOf(element) : 0, round.Count, element));
            }

            _order.Clear();
            return round.Count > 0;
        }

        private static int DepthOf(object element)
        {
            var depth = 0;
            for (var node = element as Transform ?? ((ICanvasElement)element).Transform; node is not null; node = node.Parent)
                depth++;

            return depth;
        }
    }
}
