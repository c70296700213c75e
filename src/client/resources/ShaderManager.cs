/*
 * Loads the content of the shader bundle ahead of use and records its shaders by name in the
 * launcher's table, which Find reads. Initialize clears the earlier state, looks up the full
 * bundle name from a fragment and requests all its assets. OnBundleLoaded then fills the table,
 * warms up shader variants and raises the count that IsInitDone compares with the number of
 * fragments. The handles stay in m_bundleList until Shutdown releases them.
 */
using Cairnhold;
using Kiln;

/// <summary>Preloads the shader bundle, so that materials made at run time find their shaders by name.</summary>
[FixedName]
public sealed class ShaderManager
{
    [FixedName]
    private static readonly string[] SHADER_BUNDLE = ["shader_all"];

    /// <summary>For the scripts' own use; the preloaded shaders are in the launcher's table.</summary>
    public Dictionary<string, Shader> m_kvNameToShader = new(128);

    [FixedName]
    private readonly List<Asset> m_bundleList = new(2);
    [FixedName]
    private int m_loadCnt;

    public Shader? m_defaultShader { get; private set; }

    private static Dictionary<string, Shader> Shaders => ApplicationLaunch.Instance.m_kvNameToShader;

    /// <summary>Starts the preload afresh. The callback is never called: poll <see cref="IsInitDone"/>.</summary>
    public void Initialize([Ignored] Action? callback = null)
    {
        // Releasing the old handles first cancels their pending callbacks, so that none from an
        // earlier start can raise the new count.
        Shutdown();
        m_defaultShader = Shader.Find("Vantor/Standard");
        foreach (var fragment in SHADER_BUNDLE)
        {
            var bundleName = FindBundle(fragment);
            DumpCurBundle();
            m_bundleList.Add(GameEntry.Resource.LoadAllAssetsAsync(bundleName, OnBundleLoaded));
        }
    }

    /// <summary>True also when the bundle was missing or failed.</summary>
    public bool IsInitDone() => m_loadCnt >= SHADER_BUNDLE.Length;

    public Shader? Find(string shaderName) => Shaders.GetValueOrDefault(shaderName);

    public void Shutdown()
    {
        Shaders.Clear();
        m_bundleList.ForEach(bundle => bundle.Release());
        m_bundleList.Clear();
        m_loadCnt = 0;
        Log.Info("ShaderManager - Shutdown!");
    }

    public void Dump()
    {
        Log.Info("ShaderManager - dump all shaders!");
        foreach (var name in Shaders.Keys)
            Log.Info("  {0}", name);
    }

    public void DumpCurBundle() => EngineLog.Info("****在shaderManager前加载的bundle");

    private static string FindBundle(string fragment)
    {
        // The visitor returns true to go on and false at the first name that contains the
        // fragment, so visited then holds the match. A walk that reaches the end gives an empty
        // name.
        var visited = "";
        return Versions.VisitBundles(name => !(visited = name).Contains(fragment)) ? "" : visited;
    }

    private static void Register(Shader shader)
    {
        try
        {
            // The indexer overwrites, so of two shaders with the same name the later one stays.
            Shaders[shader.Name] = shader;
        }
        catch (Exception error)
        {
            EngineLog.Error($"allAssets process exception! {error.Message}");
        }
    }

    private void OnBundleLoaded(Asset loaded)
    {
        if (loaded is not AllBundledAsset bundle)
        {
            EngineLog.Error("AllBundledAsset is null!");
            return;
        }

        if (bundle.assets == null)
            EngineLog.Error("allAssets is null!");

        var assets = bundle.assets ?? [];
        foreach (var shader in assets.OfType<Shader>())
            Register(shader);

        if (assets.OfType<ShaderVariantCollection>().LastOrDefault() is { IsWarmedUp: false } variants)
            variants.WarmUp();

        // A failed bundle gets here too, with no assets, so that a caller polling IsInitDone does
        // not wait forever.
        m_loadCnt++;
    }
}
