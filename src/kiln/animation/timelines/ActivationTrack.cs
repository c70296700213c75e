namespace Kiln.Timelines;

/// <summary>Keeps its bound object active during its clips, which need no asset, and inactive between them.</summary>
public sealed class ActivationTrack : Track
{
    public override TrackMixer CreateMixer() => new Mixer();

    private sealed class Mixer : TrackMixer
    {
        public override void OnFrame()
        {
            bool active = false;
            for (int i = 0; i < Inputs.Count; i++)
                active |= Inputs[i].IsPlaying;
            BoundObject?.SetActive(active);
        }
    }
}
