namespace Keystone;

/// <summary>The application layer that hosts the client and the outside services. Its methods and fields are reached by name.</summary>
internal interface IPlatformActivity
{
    /// <summary>The customer-support service's own client.</summary>
    ISupportService Support { get; }

    /// <summary>Throws for a name that the activity does not have.</summary>
    object? Call(string method, object?[] args);

    /// <inheritdoc cref="Call"/>
    object? Get(string field);

    /// <summary>Plays a preset once, with neither a fallback to plain vibration nor a controller's rumble.</summary>
    void PlayHaptic(HapticPreset preset);
}

/// <summary>What the activity calls back, on any of its threads. It knows this interface as "com.sdkmanager.SdkListener".</summary>
internal interface ISdkListener
{
    void SendDataToGame(string? funcName, string? data);

    object? GetDataFromGame(string? funcName, string? data);
}

internal enum HapticPreset { SoftImpact, LightImpact, MediumImpact, HeavyImpact }
