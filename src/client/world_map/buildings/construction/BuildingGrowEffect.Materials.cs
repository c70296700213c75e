using Cairnhold;
using Kiln;

// The model's materials, and its look while it is being placed.
public sealed partial class BuildingGrowEffect
{
    private const string GridMaterialPath = "Assets/Main/Material/building_construct.mat";

    private static readonly int ColorSwitchId = Shader.PropertyToId("_ColorSwitch");
    private static readonly int ColorId = Shader.PropertyToId("_Color");

    [Saved] private RendererMaterial[] rendererMaterials = [];
    [FixedName]
    private Asset? constructMaterial;

    /// <summary>Lays the placement grid over the whole model, once it has loaded.</summary>
    public void ShowBuildGridSelection()
    {
        if (constructMaterial != null)
            return;

        constructMaterial = GameEntry.Resource.LoadAssetAsync(GridMaterialPath, typeof(Material));
        constructMaterial?.completed += OnGridMaterialLoaded;
    }

    public void ShowCanPlace(bool canPlace)
    {
        var tint = new MaterialPropertyBlock();
        tint.SetFloat(ColorSwitchId, canPlace ? 0 : 1);
        foreach (var part in rendererMaterials)
        {
            try
            {
                part.renderer.OrNull()?.SetPropertyBlock(tint);
            }
            catch (Exception failure)
            {
                Log.Error($"ShowCanPlace Error:{failure.Message}");
            }
        }
    }

    /// <summary>False only for the city's high-detail look, which casts a real shadow.</summary>
    public bool IsUseFakeShadow() => !SceneManager.IsInCity() || !rendererMaterials
        .SelectMany(static part => part.normalHighMaterials)
        .Any(static material => material?.Name.Contains("_high") == true);

    /// <summary>Fades the parts whose material has a colour; at 0 they are deactivated.</summary>
    public void SetAlphaValue(float alpha)
    {
        foreach (var part in rendererMaterials)
        {
            if (part.renderer.OrNull() is not { SharedMaterial: { } material } renderer || !material.HasProperty(ColorId))
                continue;

            var values = new MaterialPropertyBlock();
            renderer.GetPropertyBlock(values);
            values.SetColor(ColorId, material.GetColor(ColorId).WithAlpha(alpha));
            renderer.SetPropertyBlock(values);
            renderer.SceneObject.SetActive(alpha > 0);
        }
    }

    /// <summary>Does nothing: the materials are listed on the template.</summary>
    public void SetRendererMaterials()
    {
    }

    private void UseMaterials(Func<RendererMaterial, Material?[]> choose)
    {
        foreach (var part in rendererMaterials)
            part.renderer.OrNull()?.SharedMaterials = choose(part);
    }

    private void OnGridMaterialLoaded(Asset loaded)
    {
        if (loaded.Get<Material>() is { } grid)
            UseMaterials(part => [.. Enumerable.Repeat(grid, part.normalMaterials.Length)]);
    }

    private void ReleaseGridMaterial()
    {
        if (constructMaterial == null)
            return;

        // Other buildings share the load, so releasing it does not cancel the callback.
        constructMaterial.completed -= OnGridMaterialLoaded;
        GameEntry.Resource.UnloadAsset(constructMaterial);
        constructMaterial = null;
    }

    /// <summary>A renderer of the model, and its materials in each state.</summary>
    [Saved]
    public sealed class RendererMaterial
    {
        public Renderer? renderer;
        public Material?[] normalMaterials = [];
        public Material?[] growingMaterials = [];
        public Material?[] disappearMaterials = [];

        /// <summary>The normal materials in the city.</summary>
        public Material?[] normalHighMaterials = [];
    }
}
