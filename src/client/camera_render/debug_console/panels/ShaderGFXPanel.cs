using System.Globalization;
using Kiln;

/// <summary>Sets the shaders' level of detail, and switches global keywords.</summary>
public sealed class ShaderGFXPanel() : BaseGFXPanel("Shader")
{
    private static readonly string[] Levels = ["601", "401", "201"];

    [FixedName]
    private string keywordName = "";

    public override void DrawGUI()
    {
        GuiLayout.Label($"ShaderLOD:{Shader.GlobalMaximumLod}");
        if (ButtonRow(Levels) is { } level)
            Shader.GlobalMaximumLod = int.Parse(Levels[level], CultureInfo.InvariantCulture);

        GuiLayout.Space(Gap);
        keywordName = DrawInputField("Shader关键字", keywordName);
        GuiLayout.Label($"{keywordName}开关 {Shader.IsKeywordEnabled(keywordName)}");
        if (ButtonRow("开", "关") is { } choice)
            Shader.SetKeyword(keywordName, choice == 0);
    }
}
