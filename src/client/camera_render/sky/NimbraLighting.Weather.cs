/*
 * Runs the rain effect and the ground splashes. SetWeather starts or ends a single rain instance,
 * held in rainRequest and hung from target, while Load keeps splashes around a given cell, held in
 * ranSplashObject. Both kinds load asynchronously, so their objects are placed in completion
 * callbacks. Clearing up only hides splashes so that they can be shown again; OnDestroyScene
 * destroys them.
 */
using Kiln;

namespace nimbra;

/// <summary>The kinds of weather. Snow has no effect.</summary>
public enum WeatherState
{
    Cloudless,
    Rain,
    Snow,
}

// Rain that follows an anchor, and a grid of splashes on the ground.
public sealed partial class NimbraLighting
{
    /// <summary>What the rain hangs from.</summary>
    public SceneObject? target;

    /// <summary>
    /// If both switches are set, rain starts and is cleared at once, so the weather ends up
    /// cloudless.
    /// </summary>
    public bool isRain;
    public bool isClound;

    internal const string RainTemplate = "Assets/_Art_Ashgrove/Effect/Prefab/Eff_rain.prefab";
    internal const string SplashTemplate = "Assets/_Art_Ashgrove/Effect/Prefab/Eff_rainsplash.prefab";

    [FixedName]
    internal WeatherState weatherState;
    [FixedName]
    internal bool isAutoWeather;

    [FixedName]
    private const int max = 100;
    private const float CellSize = 20;
    private const float SplashHeight = 0.1f;

    [FixedName]
    private static readonly (int Row, int Column)[] posArr = [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 0), (0, 1), (1, -1), (1, 0), (1, 1)];

    /// <summary>
    /// A cell enters only when its splash has loaded, and stays, shown or hidden, until
    /// OnDestroyScene.
    /// </summary>
    [FixedName]
    private readonly Dictionary<(int Row, int Column), InstanceRequest> ranSplashObject = [];
    [FixedName]
    private readonly List<(int Row, int Column)> inRangeList = [];
    [FixedName]
    private SceneObject? terrainCenter;
    [FixedName]
    private InstanceRequest? rainRequest;

    /// <summary>
    /// The number is cast straight to the enum, so the order of its members matters to callers: 1
    /// is rain.
    /// </summary>
    public void SetWeather(int state, bool isAuto) => SetWeather((WeatherState)state, isAuto);

    /// <summary>
    /// Snow changes only isAutoWeather; weatherState and the effects stay as they were.
    /// </summary>
    public void SetWeather(WeatherState state, bool isAuto)
    {
        isAutoWeather = isAuto;
        if (state == WeatherState.Rain)
            StartRain();
        else if (state == WeatherState.Cloudless)
            ClearUp();
    }

    /// <summary>Acts on the two debug switches, and clears them.</summary>
    public void OnUpdateTestWeather()
    {
        if (isRain)
            SetWeather(WeatherState.Rain, false);

        if (isClound)
            SetWeather(WeatherState.Cloudless, false);

        isRain = isClound = false;
    }

    /// <summary>Shows splashes in a cell and its neighbours, and hides all others. The first coordinate runs along z.</summary>
    public void Load(int targetX, int targetY)
    {
        inRangeList.Clear();
        foreach (var offset in posArr)
        {
            var cell = (Row: targetX + offset.Row, Column: targetY + offset.Column);
            // Cells off the grid are skipped: Load(1, 1) keeps four of the nine, rows and columns
            // 1 and 2.
            if (cell is not { Row: >= 1 and <= max, Column: >= 1 and <= max })
                continue;

            inRangeList.Add(cell);
            if (!ranSplashObject.ContainsKey(cell))
                RequestSplash(cell);
        }

        foreach (var (cell, splash) in ranSplashObject)
            splash.gameObject.OrNull()?.SetActive(inRangeList.Contains(cell));
    }

    public void OnDestroyScene()
    {
        foreach (var splash in ranSplashObject.Values)
            splash.Destroy();

        ranSplashObject.Clear();
        EndRain();
    }

    private static void Attach(SceneObject effect, SceneObject? parent)
    {
        var node = effect.Transform;
        // The parent comes first because the local values below are relative to it.
        node.SetParent(parent.OrNull()?.Transform);
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    private void StartRain()
    {
        GameEntry.Lua?.Call("HostsideCallLuaInterface.HideSunshine");
        // Ends any earlier rain first, so that a repeated call does not leave two instances.
        EndRain();
        rainRequest = GameEntry.Resource.InstantiateAsync(RainTemplate);
        rainRequest.completed += request =>
        {
            if (request.gameObject.Exists())
                Attach(request.gameObject, target);
            else
                EndRain();
        };
        weatherState = WeatherState.Rain;
    }

    private void ClearUp()
    {
        if (!isNight())
            GameEntry.Lua?.Call("HostsideCallLuaInterface.ShowSunshine");

        EndRain();
        foreach (var splash in ranSplashObject.Values)
            splash.gameObject.OrNull()?.SetActive(false);

        weatherState = WeatherState.Cloudless;
    }

    private void EndRain()
    {
        rainRequest?.Destroy();
        rainRequest = null;
    }

    private void RequestSplash((int Row, int Column) cell) => GameEntry.Resource.InstantiateAsync(SplashTemplate).completed += request =>
    {
        // TryAdd comes last, so only a usable splash is stored. It fails when Load asked twice for
        // a cell before the first request finished, and the spare is destroyed.
        if (IsDestroyed || request.gameObject.IsMissing() || !ranSplashObject.TryAdd(cell, request))
        {
            request.Destroy();
            return;
        }

        terrainCenter = terrainCenter.OrNull() ?? new SceneObject("RainSplashGroup");
        Attach(request.gameObject, terrainCenter);
        var node = request.gameObject.Transform;
        // Cell (3, 5) lies at x 100, z 60 within the group.
        node.LocalPosition = new Vector3(cell.Column, 0, cell.Row) * CellSize;
        // The height is set in world space, whatever height the group has.
        node.Position = node.Position with { y = SplashHeight };
    };
}
