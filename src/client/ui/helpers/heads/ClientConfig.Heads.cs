namespace Keystone;

// The settings of the servers of the players' head pictures.
internal sealed partial record ClientConfig
{
    /// <summary>The server of the players' own head pictures. It ends in "/img/".</summary>
    public string HeadUrl { get; init; } = "";

    /// <summary>The same for players in the Middle East.</summary>
    public string RegionalHeadUrl { get; init; } = "";

    /// <summary>The head pictures of plain images. It ends in "/ds/img/".</summary>
    public string HeadCdnUrl { get; init; } = "";

    /// <summary>The same for players in the Middle East.</summary>
    public string RegionalHeadCdnUrl { get; init; } = "";
}
