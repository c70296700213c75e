using System.Globalization;
using Kiln;

/// <summary>One page of the graphics console.</summary>
[FixedName]
public class BaseGFXPanel(string name)
{
    internal const float Gap = 30;
    internal const float SmallGap = 20;

    /// <summary>What has been typed into the number fields, with the number that each field showed last.</summary>
    private readonly Dictionary<string, (string Text, float Number)> _typed = [];

    public string name { get; } = name;

    /// <summary>Runs when the panel is added, and each time that it is selected.</summary>
    public virtual void Init()
    {
    }

    public virtual void DrawGUI()
    {
    }

    public float DrawSlider(string label, float v, float min, float max)
    {
        GuiLayout.Label($"{label}:{v}");
        return GuiLayout.HorizontalSlider(v, min, max);
    }

    public string DrawInputField(string label, string? inputTex)
    {
        using var row = Row();
        GuiLayout.Label(label);
        return GuiLayout.TextField(inputTex);
    }

    private protected static RowScope Row()
    {
        GuiLayout.BeginHorizontal();
        return default;
    }

    /// <summary>A row of buttons. Gives the index of the one that was clicked, if any.</summary>
    private protected static int? ButtonRow(params ReadOnlySpan<string> labels)
    {
        using var row = Row();
        int? clicked = null;
        for (int i = 0; i < labels.Length; i++)
            clicked = GuiLayout.Button(labels[i]) ? i : clicked;

        return clicked;
    }

    /// <summary>A text field for a number. While its text is not a number, the last valid one stands.</summary>
    private protected float DrawNumberField(string label, float number, string? key = null)
    {
        bool isCurrent = _typed.TryGetValue(key ??= label, out var typed) && typed.Number == number;
        string text = DrawInputField(label, isCurrent ? typed.Text : number.ToString(CultureInfo.InvariantCulture));
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) && float.IsFinite(parsed))
            number = parsed;

        _typed[key] = (text, number);
        return number;
    }

    private protected void ForgetTypedTexts() => _typed.Clear();

    private protected readonly struct RowScope : IDisposable
    {
        public void Dispose() => GuiLayout.EndHorizontal();
    }
}
