namespace Kiln.Assets;

/// <summary>A load that is spread over the coming frames. Reading its result completes it on the spot.</summary>
public abstract class LoadRequest : AsyncOperation
{
    private readonly int _stepCount;
    private int _stepsDone;

    private protected LoadRequest(int stepCount)
    {
        _stepCount = stepCount;
        AssetModule.Current.Requests.Add(this);
    }

    /// <summary>Does the next step, and tells how many bytes that took.</summary>
    internal long Advance()
    {
        long bytes = _stepsDone < _stepCount ? DoStep(_stepsDone++) : 0;
        if (_stepsDone == _stepCount)
            Complete();
        else
            Progress = (float)_stepsDone / _stepCount;

        return bytes;
    }

    private protected abstract long DoStep(int step);

    private protected void Finish()
    {
        while (!IsDone)
            Advance();
    }
}

/// <summary>The opening of a bundle.</summary>
public sealed class BundleRequest : LoadRequest
{
    private const int NominalBytes = 4096;

    private readonly Func<AssetBundle?> _open;
    private AssetBundle? _bundle;

    internal BundleRequest(Func<AssetBundle?> open) : base(1) => _open = open;

    public AssetBundle? Bundle
    {
        get
        {
            Finish();
            return _bundle;
        }
    }

    private protected override long DoStep(int step)
    {
        _bundle = _open();
        return NominalBytes;
    }
}

/// <summary>The loading of one asset, or of all in a bundle.</summary>
public sealed class AssetRequest : LoadRequest
{
    private readonly (AssetBundle Bundle, IReadOnlyList<string> Paths, Type? Type) _wanted;
    private readonly List<EngineObject> _loaded = [];

    internal AssetRequest(AssetBundle bundle, IReadOnlyList<string> paths, Type? type) : base(paths.Count) =>
        _wanted = (bundle, paths, type);

    public EngineObject? Asset => AllAssets.FirstOrDefault();

    public EngineObject[] AllAssets
    {
        get
        {
            Finish();
            return [.. _loaded];
        }
    }

    private protected override long DoStep(int step)
    {
        if (_wanted.Bundle.LoadAsset(_wanted.Paths[step], _wanted.Type) is { } asset)
            _loaded.Add(asset);

        return _wanted.Bundle.SizeOf(_wanted.Paths[step]);
    }
}
