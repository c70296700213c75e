using Kiln;
using Kiln.Rendering;
using Kiln.Timelines;

/// <summary>A timeline clip that sets the shadow distance as it starts. Nothing sets it back.</summary>
[FixedName]
public sealed class SetShadowDistancePlayableAsset : ClipAsset
{
    public int shadowDistance = 60;

    public override ClipBehaviour CreateBehaviour() => new SetShadowDistancePlayableBehaviour { shadowDistance = shadowDistance };
}

/// <summary>One run of a <see cref="SetShadowDistancePlayableAsset"/>.</summary>
[FixedName]
public sealed class SetShadowDistancePlayableBehaviour : ClipBehaviour
{
    public int shadowDistance = 60;

    public override void OnPlay() => RenderPipeline.Asset.ShadowDistance = shadowDistance;
}
