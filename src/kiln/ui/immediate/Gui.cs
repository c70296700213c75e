/*
 * Draws and reads each control in a single call: GuiModule's Touch tells what the pointer does to
 * the rectangle, the painter adds the look, and the result goes back to the caller, who passes it
 * in again in the next frame. Touch numbers the controls by the order of calls, so a control keeps
 * its hold or focus only while the same number of touches come before it. Painter.Clip is shared
 * state, which the methods here narrow and then put back. Changes of value pass through Note,
 * which gathers them in Changed.
 */
using Kiln.UI;

namespace Kiln;

/// <summary>Controls for debugging tools, drawn and read in one call from <c>OnGui</c>. Rectangles are pixels from the top left.</summary>
public static class Gui
{
    internal const float Padding = 5;

    private const float SliderTrackHeight = 6;

    // How dark the edge under a raised button is, as a share of its face's colour.
    private const float DepthShade = 0.6f;

    public static GuiSkin Skin => GuiModule.Current.Skin;

    /// <summary>Whether the user has changed a control so far in this frame.</summary>
    public static bool Changed
    {
        get => GuiModule.Current.Changed;
        set => GuiModule.Current.Changed = value;
    }

    /// <summary>
    /// Goes through Drawing, which throws outside OnGui; Skin and Changed use Current and skip that
    /// check.
    /// </summary>
    private static GuiPainter Painter => GuiModule.Drawing.Painter;

    public static void Label(Rect rect, string text, GuiStyle? style = null) =>
        Painter.Write(rect, text, style ?? Skin.Label, TextAnchor.UpperLeft, wraps: true);

    /// <returns>Whether it was clicked.</returns>
    public static bool Button(Rect rect, string text) => Button(rect, text, isChosen: false, Skin.Button);

    /// <returns>Whether it was clicked.</returns>
    public static bool Button(Rect rect, string text, GuiStyle style) => Button(rect, text, isChosen: false, style);

    public static bool Toggle(Rect rect, bool value, string text)
    {
        var side = Math.Min(rect.Height, Skin.Toggle.FontSize + Padding);
        var box = new Rect(rect.x, rect.Center.y - side / 2, side, side);
        // A click flips the value before the box is painted, so the new state shows in the same
        // frame.
        value ^= Note(GuiModule.Drawing.Touch(rect).WasClicked);
        Painter.Fill(box, Skin.Toggle.Background);
        Painter.Fill(Inset(box, side / 5), value ? Skin.Accent : Color.Clear);
        Painter.Write(rect with { XMin = box.XMax + Padding }, text, Skin.Toggle, TextAnchor.MiddleLeft);
        return value;
    }

    public static float HorizontalSlider(Rect rect, float value, float left, float right)
    {
        var (gui, thumb) = (GuiModule.Drawing, Skin.HorizontalSliderThumb);
        // At least 1, because the pointer's offset is divided by it and the thumb may be as wide
        // as the rectangle.
        var travel = Math.Max(1, rect.Width - thumb.FixedWidth);
        if (gui.Touch(rect).IsHeld)
        {
            // Half the thumb is taken off so that its centre follows the pointer. With x 10, width
            // 110 and a thumb 10 wide, travel is 100 and a pointer at 65 gives (65 - 10 - 5) / 100
            // = 0.5, halfway from left to right.
            var dragged = Maths.Lerp(left, right, (gui.Pointer.x - rect.x - thumb.FixedWidth / 2) / travel);
            value = Note(dragged != value) ? dragged : value;
        }

        var x = rect.x + travel * Maths.InverseLerp(left, right, value);
        var track = new Rect(rect.x, rect.Center.y - SliderTrackHeight / 2, rect.Width, SliderTrackHeight);
        Painter.Fill(track, Skin.HorizontalSlider.Background);
        Painter.Fill(new Rect(x, rect.Center.y - thumb.FixedHeight / 2, thumb.FixedWidth, thumb.FixedHeight), thumb.Background);
        return value;
    }

    public static string TextField(Rect rect, string? text)
    {
        var gui = GuiModule.Drawing;
        var (contact, outerClip) = (gui.Touch(rect), Painter.Clip);
        var inner = Rect.MinMaxRect(rect.x + Padding, rect.y, rect.XMax - Padding, rect.YMax);
        text ??= "";
        Painter.Fill(rect, Skin.TextField.Background);
        Painter.Clip = Rect.Intersect(rect, outerClip);
        // GuiModule drops the focus at each new press, so a press elsewhere leaves the field, and
        // a press here takes the keyboard before Edit runs below.
        gui.Focused = contact.WasPressed ? contact.Id : gui.Focused;
        if (gui.Focused == contact.Id)
            text = Edit(gui, contact, ref inner, text);

        Painter.Write(inner, text, Skin.TextField, TextAnchor.MiddleLeft);
        Painter.Clip = outerClip;
        return text;
    }

    /// <returns>The index of the chosen text.</returns>
    public static int Toolbar(Rect rect, int selected, string[] texts) => SelectionGrid(rect, selected, texts, texts.Length);

    /// <returns>The index of the chosen text.</returns>
    public static int SelectionGrid(Rect rect, int selected, string[] texts, int columns)
    {
        // Toolbar passes the number of texts, which is 0 for an empty array, and the next line
        // divides by this.
        columns = Math.Max(1, columns);
        // One gap is added because the last cell has none after it: three columns in a width of
        // 200 give steps of 68 and cells of 64, and 3 * 64 + 2 * 4 = 200.
        var step = new Vector2((rect.Width + GuiFlow.Gap) / columns, (rect.Height + GuiFlow.Gap) / RowsOf(texts, columns));
        var chosen = selected;
        for (var i = 0; i < texts.Length; i++)
        {
            var cell = new Rect(rect.x + i % columns * step.x, rect.y + i / columns * step.y, step.x - GuiFlow.Gap, step.y - GuiFlow.Gap);
            // The highlight goes by the index passed in, so the old cell keeps it until the caller
            // passes the new one. An index out of range, such as -1, highlights none.
            chosen = Button(cell, texts[i], i == selected, Skin.Button) ? i : chosen;
        }

        return chosen;
    }

    /// <summary>A panel. <paramref name="content"/> gets the id, and its <see cref="GuiLayout"/> controls fill the panel.</summary>
    public static Rect Window(int id, Rect rect, Action<int> content, string title)
    {
        var gui = GuiModule.Drawing;
        // Touched before the contents, so that a control inside, touched later, takes a press over
        // from the panel.
        gui.Touch(rect);
        Painter.Fill(rect, Skin.Window.Background);
        // The column stores the clip as it was, so this must come before the clip is narrowed;
        // EndColumn hands it back.
        gui.Flow.BeginColumn(Inset(rect, Padding), Painter.Clip);
        Painter.Clip = Rect.Intersect(rect, Painter.Clip);
        // Even if the content throws, the column and the clip are put back, or later controls
        // would land in this panel.
        try
        {
            if (title.Length > 0)
                Painter.Write(gui.Flow.Take(0, Skin.Window.FontSize + Padding), title, Skin.Window, TextAnchor.MiddleCenter);

            content(id);
        }
        finally
        {
            Painter.Clip = gui.Flow.EndColumn();
        }

        return rect;
    }

    /// <summary>
    /// Rounds up, so 7 texts in 3 columns make 9 / 3 = 3 rows. No texts still count as one row,
    /// since SelectionGrid divides by the result.
    /// </summary>
    internal static int RowsOf(string[] texts, int columns) => Math.Max(1, (texts.Length + columns - 1) / Math.Max(1, columns));

    private static Rect Inset(Rect rect, float by) => new(rect.x + by, rect.y + by, rect.Width - 2 * by, rect.Height - 2 * by);

    /// <summary>
    /// Only ever adds to Changed, so an unchanged control cannot hide an earlier change, and
    /// returns its argument so that it can wrap a condition.
    /// </summary>
    private static bool Note(bool changed)
    {
        Changed |= changed;
        return changed;
    }

    private static bool Button(Rect rect, string text, bool isChosen, GuiStyle style)
    {
        var (contact, outerClip) = (GuiModule.Drawing.Touch(rect), Painter.Clip);
        var color = isChosen || contact is { IsHeld: true, IsOver: true } ? Skin.Accent : style.Background;
        // The whole rectangle is filled in the darker shade first and the shorter face over it, so
        // a Depth of 3 leaves a strip 3 pixels high at the bottom.
        var face = rect with { Height = rect.Height - style.Depth };
        if (style.Depth > 0)
            Painter.Fill(rect, new Color(color.r * DepthShade, color.g * DepthShade, color.b * DepthShade, color.a), style.CornerRadius);

        Painter.Fill(face, contact.IsOver ? Color.Lerp(color, Color.White, 0.1f) : color, style.CornerRadius);
        Painter.Clip = Rect.Intersect(rect, outerClip);
        Painter.Write(face, text, style, TextAnchor.MiddleCenter);
        Painter.Clip = outerClip;
        return Note(contact.WasClicked);
    }

    /// <summary>Applies the keys and the pointer, draws the caret, and shifts the text's rectangle so that the caret shows.</summary>
    private static string Edit(GuiModule gui, GuiContact contact, ref Rect inner, string text)
    {
        var editor = gui.Editor;
        editor.Text = text;
        // Return and Escape give up the focus from the next frame on; the rest of this call still
        // applies keys and draws the caret.
        foreach (var stroke in Input.Feed.Keystrokes)
        {
            editor.Apply(stroke);
            gui.Focused = stroke.Key is KeyCode.Return or KeyCode.Escape ? null : gui.Focused;
        }

        var layout = Painter.LayOut(inner, editor.Text, Skin.TextField, TextAnchor.MiddleLeft, wraps: false);
        // Laid out after the keys, so the caret fits the new text. In a frame without a press, a
        // caret at 130 with the right end at 100 scrolls by 30.
        var scroll = contact.WasPressed ? 0 : Math.Max(0, layout.CaretX(0, editor.Caret) - inner.XMax);
        if (contact.IsHeld)
            editor.MoveTo(layout.CaretAt(new Vector2(gui.Pointer.x + scroll, float.MaxValue)), selecting: !contact.WasPressed);

        var (left, right, line) = (layout.CaretX(0, editor.SelectionStart), layout.CaretX(0, editor.SelectionEnd), layout.Lines[0]);
        // The layout's y is the negative of the rectangles', hence -line.Top. Without a selection
        // both ends meet, and the width of 1 makes the mark a caret. It is painted before the
        // caller writes the text, so it lies behind it.
        var mark = new Rect(left - scroll, -line.Top, Math.Max(1, right - left), line.Height);
        Painter.Fill(mark, left == right ? Skin.TextField.TextColor : Skin.Accent);
        inner.x -= scroll;
        Note(editor.Text != text);
        return editor.Text;
    }
}
