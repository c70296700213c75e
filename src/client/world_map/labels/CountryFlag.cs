using Kiln;

/// <summary>A flag mesh that is drawn in front of its pole, and remembers its country.</summary>
[FixedName]
public sealed class CountryFlag : Behaviour
{
    [Saved] internal MeshRenderer? _meshRenderer;

    public Material? _mat { get; private set; }

    public string countryCode { get; private set; } = "";

    /// <summary>An empty code is ignored.</summary>
    public void SetCountry(string? countryCode)
    {
        if (!string.IsNullOrEmpty(countryCode))
            this.countryCode = countryCode;
    }

    protected override void OnWake()
    {
        _meshRenderer?.SortingOrder = 1;
        _mat = _meshRenderer?.Material;
    }
}
