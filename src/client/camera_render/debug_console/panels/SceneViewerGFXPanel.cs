using Kiln;

/// <summary>Browses the loaded scenes, and shows, hides and nudges their objects.</summary>
public sealed class SceneViewerGFXPanel() : BaseGFXPanel("场景查看")
{
    private readonly List<SceneObject> _textureCubes = [];
    [FixedName]
    private Transform? currTrm;
    [FixedName]
    private string currSceneName = "";
    [FixedName]
    private string tempSearchStr = "";
    [FixedName]
    private string targetSearchStr = "";
    [FixedName]
    private Transform? detailTrm;

    public override void DrawGUI()
    {
        if (currTrm.Exists())
            DrawObject(currTrm);
        else
            DrawScenes();
    }

    /// <summary>Puts each flat texture of the object's materials on a cube above it.</summary>
    internal void ShowTextures(Transform node)
    {
        foreach (var material in MaterialsOf(node))
        {
            if (material.Shader == null)
            {
                EngineLog.Info("贴图为空");
                continue;
            }

            foreach (var (index, texture) in material.GetTexturePropertyNames().Select(material.GetTexture).OfType<Texture2D>().Index())
            {
                var cube = Primitives.Create(PrimitiveType.Cube);
                cube.Transform.LocalScale = Vector3.One * 2;
                cube.Transform.Position = node.Position + new Vector3(3 * (index + 1), 4, 0);
                cube.GetComponent<Renderer>()!.Material.MainTexture = texture;
                _textureCubes.Add(cube);
            }
        }
    }

    private static IEnumerable<Material> MaterialsOf(Transform node) =>
        node.GetComponent<Renderer>()?.SharedMaterials.OfType<Material>() ?? [];

    private static string DetailsLabel(Transform node) =>
        node.GetComponent<MeshRenderer>() != null ? "M.." : node.GetComponent<SkinnedMeshRenderer>() != null ? "SM.." : "...";

    private static int? IndentedButtons(params ReadOnlySpan<string> labels)
    {
        using var row = Row();
        GuiLayout.Space(SmallGap);
        return ButtonRow(labels);
    }

    private void DrawScenes()
    {
        for (int i = 0; i < Scenes.Count; i++)
        {
            var scene = Scenes.GetAt(i);
            GuiLayout.Label($"Scene:{scene.Name}");
            foreach (var root in scene.GetRootObjects())
            {
                if (GuiLayout.Button(root.Name))
                    (currTrm, currSceneName) = (root.Transform, scene.Name);
            }

            GuiLayout.Space(SmallGap);
        }
    }

    private void DrawObject(Transform node)
    {
        GuiLayout.Label($"Scene:{currSceneName}");
        GuiLayout.Label($"Path:{node.GetFullPath()}");
        GuiLayout.Space(SmallGap);
        DrawSearch();
        GuiLayout.Space(SmallGap);
        if (GuiLayout.Button("上一级"))
            (currTrm, detailTrm) = (node.Parent, null);

        if (node.ChildCount == 0)
            GuiLayout.Label(node.Name);

        foreach (var child in node.Where(child => child.Name.Contains(targetSearchStr)).ToArray())
        {
            DrawChild(child);
            if (child == detailTrm)
                DrawDetails(child);
        }
    }

    private void DrawSearch()
    {
        using var row = Row();
        tempSearchStr = DrawInputField("搜索:", tempSearchStr);
        if (GuiLayout.Button("确定"))
            targetSearchStr = tempSearchStr;

        if (GuiLayout.Button("清空"))
            targetSearchStr = tempSearchStr = "";
    }

    private void DrawChild(Transform child)
    {
        using var row = Row();
        if (GuiLayout.Button(child.Name))
            (currTrm, detailTrm, tempSearchStr, targetSearchStr) = (child, null, "", "");

        if (GuiLayout.Button($"显隐:{child.SceneObject.ActiveSelf}"))
            child.SceneObject.SetActive(!child.SceneObject.ActiveSelf);

        if (GuiLayout.Button(DetailsLabel(child)))
            detailTrm = child;
    }

    private void DrawDetails(Transform node)
    {
        foreach (var material in MaterialsOf(node))
        {
            GuiLayout.Label($" Mat:{material.Name}");
            if (material.Shader is { } shader)
                GuiLayout.Label($" Shader:{shader.Name}");
        }

        switch (IndentedButtons("升高 1", "降低1", "旋转45"))
        {
            case 0:
                node.Translate(0, 1, 0);
                break;
            case 1:
                node.Translate(0, -1, 0);
                break;
            case 2:
                node.Rotate(Vector3.Up, 45);
                break;
        }

        if (IndentedButtons("升高0.1", "降低0.1") is { } fine)
            node.Translate(0, fine == 0 ? 0.1f : -0.1f, 0);

        if (IndentedButtons("打印贴图(仅Tex2D)") != null)
            ShowTextures(node);

        if (IndentedButtons("清理GO") == null)
            return;

        _textureCubes.ForEach(cube => EngineObject.Destroy(cube));
        _textureCubes.Clear();
    }
}
