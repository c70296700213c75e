using Kiln.Audio;

namespace Kiln;

/// <summary>The ears of the scene: positioned sounds are heard from its transform. Of several, the one enabled first counts.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => AudioModule.Current.Listeners.Add(this);

    protected override void OnDisable() => AudioModule.Current.Listeners.Remove(this);
}
