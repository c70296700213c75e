namespace Kiln.UI;

/// <summary>An input field whose text component is a <see cref="DistanceFieldText"/>.</summary>
public class DistanceFieldInputField : InputField
{
    /// <summary>The font size of the text and of a placeholder text.</summary>
    public float PointSize
    {
        get => (TextComponent as DistanceFieldTextBase)?.FontSize ?? 0;
        set
        {
            (TextComponent as DistanceFieldTextBase)?.FontSize = value;
            (Placeholder as DistanceFieldTextBase)?.FontSize = value;
        }
    }
}
