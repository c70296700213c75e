namespace Keystone.Servers;

/// <summary>How the stand-ins run. A port of 0 is any free one.</summary>
internal sealed record StandInOptions
{
    public int GamePort { get; init; }

    public int WebPort { get; init; }

    /// <summary>The packer's server folder.</summary>
    public string? Content { get; init; }

    /// <summary>A <see cref="WorldFile"/>, which gives the game server the sample's commands.</summary>
    public string? World { get; init; }

    /// <summary>Where the game server keeps what the player built, so that it lasts from one run to the next; without it, in memory.</summary>
    public string? Saved { get; init; }

    /// <summary>Adds routes of the caller's own to the web host.</summary>
    public Action<WebApplication>? MapMore { get; init; }
}
