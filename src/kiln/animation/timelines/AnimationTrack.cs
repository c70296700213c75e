/*
 * Each frame the mixer blends the clips that have weight, at their wrapped times, into one pose
 * and applies it once. AnimationClipAsset supplies them as Playback behaviours that carry the
 * clip.
 */
namespace Kiln.Timelines;

/// <summary>Poses its bound object with the animation clips of its <see cref="AnimationClipAsset"/>s.</summary>
public sealed class AnimationTrack : Track
{
    public override TrackMixer CreateMixer() => new Mixer();

    private sealed class Mixer : TrackMixer
    {
        private SceneObject? _posed;
        private PoseMixer? _pose;

        public override void OnFrame()
        {
            if (BoundObject is not { } target)
                return;
            // Slots and bound clips belong to one object, so only a changed binding needs a new
            // mixer and fresh name lookups.
            if (target != _posed)
                (_posed, _pose) = (target, new PoseMixer(target));

            for (int i = 0; i < Inputs.Count; i++)
            {
                if (Inputs[i] is not AnimationClipAsset.Playback { Weight: > 0, Clip: { } clip } input)
                    continue;

                var bound = _pose!.Bind(clip);
                bound.Blend(AnimationClip.Wrap(input.Time, bound.Length, clip.WrapMode), input.Weight);
            }

            // When no clip was blended, the slots hold no weight and the object keeps its pose.
            _pose!.Apply();
        }
    }
}

/// <summary>An animation clip on an <see cref="AnimationTrack"/>.</summary>
public sealed class AnimationClipAsset : ClipAsset
{
    public AnimationClip? Clip;

    public override ClipBehaviour CreateBehaviour() => new Playback(Clip);

    internal sealed class Playback(AnimationClip? clip) : ClipBehaviour
    {
        public AnimationClip? Clip => clip;
    }
}
