namespace Kiln;

/// <summary>
/// Hands out rectangles down a column and along rows. There is one pass a frame, so a row shares its width out by what it held in the
/// frame before, and a scroll view knows its content's height from then.
/// </summary>
internal sealed class GuiFlow
{
    public const float Gap = 4;

    private readonly Stack<Column> _outer = [];
    private readonly Dictionary<int, Vector2> _remembered = [];
    private Column _column;
    private int _nextGroup;
    private int _rowDepth;
    private Row _row;

    public bool IsInRow => _rowDepth > 0;

    /// <summary>What is left of the present column.</summary>
    public Rect Remaining => Rect.MinMaxRect(_column.Area.x, _column.Y, _column.Area.XMax, Math.Max(_column.Y, _column.Area.YMax));

    public void BeginFrame(Rect screen)
    {
        _outer.Clear();
        (_column, _nextGroup, _rowDepth) = (new Column(screen, screen.y, -1, screen), 0, 0);
    }

    /// <summary>The height that the next column to begin had in the last frame.</summary>
    public float NextColumnHeight() => _remembered.GetValueOrDefault(_nextGroup).y;

    public void BeginColumn(Rect area, Rect clipBefore)
    {
        _outer.Push(_column);
        _column = new Column(area, area.y, _nextGroup++, clipBefore);
    }

    /// <returns>The clip rectangle that the column was begun with.</returns>
    public Rect EndColumn()
    {
        var ended = _column;
        _remembered[ended.Group] = new Vector2(0, ended.Y - ended.Area.y);
        _outer.TryPop(out _column);
        return ended.ClipBefore;
    }

    /// <summary>A row within a row only continues it.</summary>
    public void BeginRow()
    {
        if (_rowDepth++ == 0)
            _row = new Row { Group = _nextGroup++, X = _column.Area.x };
    }

    public void EndRow()
    {
        if (_rowDepth == 0 || --_rowDepth > 0)
            return;

        _remembered[_row.Group] = new Vector2(_row.Stretching, _row.Fixed);
        _column.Y += _row.Height + Gap;
    }

    public void Space(float pixels)
    {
        if (IsInRow)
            (_row.X, _row.Fixed) = (_row.X + pixels, _row.Fixed + pixels);
        else
            _column.Y += pixels;
    }

    /// <summary>The width that a control will get which would like to have <paramref name="natural"/>.</summary>
    public float WidthFor(float natural)
    {
        if (!IsInRow)
            return _column.Area.Width;

        var before = _remembered.GetValueOrDefault(_row.Group);
        return before.x > 0 ? Math.Max(0, natural * (_column.Area.Width + Gap - before.y) / before.x) : natural;
    }

    public Rect Take(float naturalWidth, float height, float fixedWidth = 0)
    {
        var rect = new Rect(IsInRow ? _row.X : _column.Area.x, _column.Y, fixedWidth > 0 ? fixedWidth : WidthFor(naturalWidth), height);
        if (!IsInRow)
        {
            _column.Y += height + Gap;
            return rect;
        }

        _row.X += rect.Width + Gap;
        _row.Height = Math.Max(_row.Height, height);
        _row.Fixed += Gap + fixedWidth;
        _row.Stretching += fixedWidth > 0 ? 0 : naturalWidth;
        return rect;
    }

    private record struct Column(Rect Area, float Y, int Group, Rect ClipBefore);

    private record struct Row(int Group, float X, float Height, float Fixed, float Stretching);
}
