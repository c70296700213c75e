using Kiln;
using Kiln.Rendering;
using Kiln.Timelines;

/// <summary>A timeline track whose clips fade post-processing profiles in and out.</summary>
public sealed class PostProcessTrack : Track
{
    public override TrackMixer CreateMixer() => new PostProcessMixerBehaviour();
}

/// <summary>A clip of a <see cref="PostProcessTrack"/>.</summary>
[FixedName]
public sealed class PostProcessClip : ClipAsset
{
    public PostProcessBehaviour template = new();

    public override ClipBehaviour CreateBehaviour() => template.Copy();
}

/// <summary>Keeps a global volume in the scene while its clip plays.</summary>
[FixedName]
public sealed class PostProcessBehaviour : ClipBehaviour
{
    public VolumeProfile? profile;
    public int layer;

    /// <summary>The volume's weight, by the share of the clip that has played.</summary>
    public AnimationCurve weightCurve = AnimationCurve.Linear(0, 0, 1, 1);

    [FixedName]
    private Volume? volume;

    public override void OnPlay()
    {
        if (profile.IsMissing() || volume.Exists())
            return;

        var node = new SceneObject($"PostProcessBehaviourVolume [Profile {profile.Name}]");
        (node.Layer, node.HideFlags) = (layer, HideFlags.DontSave | HideFlags.NotEditable);
        volume = node.AddComponent<Volume>();
        (volume.Weight, volume.Priority, volume.IsGlobal, volume.Profile) = (0, 1, true, profile);
    }

    public override void OnPause() => EngineObject.DestroyImmediate(volume.OrNull()?.SceneObject);

    internal void FollowCurve() => volume?.Weight = weightCurve.Evaluate((float)(Time / Duration));
}

/// <summary>Gives each playing clip's volume the weight of its own curve, which blending does not scale.</summary>
public sealed class PostProcessMixerBehaviour : TrackMixer
{
    public override void OnFrame()
    {
        for (int i = 0; i < Inputs.Count; i++)
        {
            if (Inputs[i] is PostProcessBehaviour clip && !Maths.Approximately(clip.Weight, 0))
                clip.FollowCurve();
        }
    }
}
