/*
 * Finds rectangles for the controls of Gui: most methods measure a natural size, take a rectangle
 * of it from the shared GuiFlow and hand that to Gui. The flow moves on with each take, so the
 * order of calls is the order on the screen. A row or scroll view that is begun must be ended
 * before what encloses it. Rows and scroll views go by sizes remembered from the frame before, so
 * a change in their contents settles one frame later.
 */
using Kiln.UI;

namespace Kiln;

/// <summary>The controls of <see cref="Gui"/>, placed one below another, or side by side within a row.</summary>
public static class GuiLayout
{
    private const float FieldWidth = 80;
    private const float PixelsPerNotch = 60;

    private static GuiFlow Flow => GuiModule.Drawing.Flow;

    private static GuiPainter Painter => GuiModule.Drawing.Painter;

    public static void Label(string text, GuiStyle? style = null)
    {
        style ??= Gui.Skin.Label;
        var natural = Painter.Measure(text, style, float.MaxValue).x + 1;
        // The width is settled first because the wrapped height depends on it. Take then arrives
        // at the same width, as the flow has not moved in between.
        var width = style.FixedWidth > 0 ? style.FixedWidth : Flow.WidthFor(natural);
        var height = style.FixedHeight > 0 ? style.FixedHeight : Painter.Measure(text, style, width).y + Gui.Padding;
        Painter.Write(Flow.Take(natural, height, style.FixedWidth), text, style, TextAnchor.MiddleLeft, wraps: true);
    }

    public static bool Button(string text) => Gui.Button(Take(text, Gui.Skin.Button), text);

    /// <summary>
    /// The extra FontSize and the two paddings added by Take make room for the box, FontSize +
    /// Padding wide, and the Padding between it and the text.
    /// </summary>
    public static bool Toggle(bool value, string text) => Gui.Toggle(Take(text, Gui.Skin.Toggle, Gui.Skin.Toggle.FontSize), value, text);

    public static string TextField(string? text) => Gui.TextField(Take("", Gui.Skin.TextField, FieldWidth), text);

    public static float HorizontalSlider(float value, float left, float right) =>
        Gui.HorizontalSlider(Take("", Gui.Skin.HorizontalSlider, FieldWidth), value, left, right);

    public static int Toolbar(int selected, string[] texts) => SelectionGrid(selected, texts, texts.Length);

    public static int SelectionGrid(int selected, string[] texts, int columns)
    {
        // Gaps lie between rows but not after the last: two rows of 30 need 2 * 34 - 4 = 64.
        var height = Gui.RowsOf(texts, columns) * (HeightOf(Gui.Skin.Button) + GuiFlow.Gap) - GuiFlow.Gap;
        return Gui.SelectionGrid(Flow.Take(columns * FieldWidth / 2, height), selected, texts, columns);
    }

    public static Rect Window(int id, Rect rect, Action<int> content, string title) => Gui.Window(id, rect, content, title);

    public static void Space(float pixels) => Flow.Space(pixels);

    public static void BeginHorizontal() => Flow.BeginRow();

    public static void EndHorizontal() => Flow.EndRow();

    /// <summary>Takes the rest of the window or screen; what follows scrolls within it.</summary>
    /// <returns>The new scroll position.</returns>
    public static Vector2 BeginScrollView(Vector2 scroll)
    {
        var gui = GuiModule.Drawing;
        var view = Flow.Take(0, Flow.Remaining.Height);
        // Must be read before BeginColumn, which moves on to the next group. Content unknown from
        // the last frame counts as 0 high, so no bar shows at first.
        var overflow = Math.Max(0, Flow.NextColumnHeight() - view.Height);
        var bar = view with { XMin = view.XMax - (overflow > 0 ? Gui.Skin.VerticalScrollbar.FixedWidth : 0) };
        gui.Cover(view);
        if (gui.IsUnderPointer(view))
            scroll.y -= Input.ScrollDelta.y * PixelsPerNotch;

        // Called even without overflow, when the bar has no width, so that its two touches keep
        // the ids of later controls the same. The clamp also pulls the position back when the
        // content has shrunk.
        scroll.y = Scrollbar(bar, Math.Clamp(scroll.y, 0, overflow), overflow);
        view.XMax = bar.x - (overflow > 0 ? GuiFlow.Gap : 0);
        // The column starts above the view by the scroll, in whole pixels, and keeps the clip from
        // before it is narrowed for EndScrollView.
        Flow.BeginColumn(view with { y = view.y - MathF.Round(scroll.y) }, Painter.Clip);
        Painter.Clip = Rect.Intersect(view, Painter.Clip);
        return scroll;
    }

    public static void EndScrollView() => Painter.Clip = Flow.EndColumn();

    private static float HeightOf(GuiStyle style) =>
        style.FixedHeight > 0 ? style.FixedHeight : MathF.Round(style.FontSize * Font.LineHeight) + 2 * Gui.Padding;

    private static Rect Take(string text, GuiStyle style, float extraWidth = 0) =>
        Flow.Take(Painter.Measure(text, style, float.MaxValue).x + extraWidth + 2 * Gui.Padding, HeightOf(style), style.FixedWidth);

    private static float Scrollbar(Rect bar, float scroll, float overflow)
    {
        var (gui, style) = (GuiModule.Drawing, Gui.Skin.VerticalScrollbarThumb);
        // The thumb is to the bar about as the view is to the content: a bar of 100 with an
        // overflow of 99 gives 10000 / 200 = 50.
        var height = style.FixedHeight > 0 ? style.FixedHeight : Math.Max(bar.Width, bar.Height * bar.Height / (bar.Height + overflow + 1));
        var travel = Math.Max(1, bar.Height - height);
        var thumb = new Rect(bar.x, bar.y + travel * Maths.InverseLerp(0, overflow, scroll), Math.Min(bar.Width, style.FixedWidth), height);
        // The thumb is touched last, so it wins a press that falls on both.
        var (onTrack, onThumb) = (gui.Touch(bar), gui.Touch(thumb));
        Painter.Fill(bar, Gui.Skin.VerticalScrollbar.Background);
        Painter.Fill(thumb, style.Background);
        if (!onTrack.IsHeld && !onThumb.IsHeld)
            return scroll;

        // A held thumb keeps the point where it was gripped under the pointer, while a press on
        // the bare track centres the thumb there.
        return overflow * Maths.Clamp01((gui.Pointer.y - (onThumb.IsHeld ? gui.Grip.y : height / 2) - bar.y) / travel);
    }
}
