/*
 * Times one engine frame with a single camera, bare and with three kinds of load. Each benchmark
 * has a setup that starts the engine and the camera through Start, and the loaded ones then add
 * effects, a sky or 1,000 animators. The benchmark bodies are the same call, so a difference
 * between them comes from what the setup placed in the scene.
 */
using BenchmarkDotNet.Attributes;
using Kiln;
using Kiln.Rendering;
using nimbra;

namespace Keystone.Benchmarks;

/// <summary>A frame with one camera. The goals: the sky and skinning allocate nothing, and effects that are off cost nothing.</summary>
public class SkyAndSkinningBenchmarks
{
    [GlobalSetup(Target = nameof(Bare))]
    public void Start()
    {
        Engine.Start(new EngineOptions { Clock = new DrivenClock() });
        new SceneObject().AddComponent<Camera>();
    }

    [GlobalSetup(Target = nameof(EffectsSwitchedOff))]
    public void StartEffects()
    {
        Start();
        RendererFeature[] effects =
        [
            new BlurRpx(), new GrabRenderPassFeature(), new RadialBlur(),
            new DOFRpx(), new MosaicRenderPassFeature(), new RainDropRenderFeature(),
        ];
        // The effects are switched off before they join the renderer's list and they stay in that
        // list, so the benchmark shows what it costs to have inactive features there.
        Array.ForEach(effects, effect => effect.IsActive = false);
        RenderPipeline.Asset.Renderers[0].Features.AddRange(effects);
    }

    [GlobalSetup(Target = nameof(RunningSky))]
    public void StartSky()
    {
        Start();
        var sky = new SceneObject("Sky", typeof(NimbraTimeline), typeof(NimbraLighting), typeof(NimbraPro));
        new SceneObject("Sun", typeof(Light), typeof(NimbraSun)).Transform.SetParent(sky.Transform);
        sky.GetComponent<NimbraTimeline>()!.Reset();
        var lighting = sky.GetComponent<NimbraLighting>()!;
        lighting.renderConfig = new GlobalRenderingSetting { infoList = [new()] };
        lighting.Init(0);
    }

    [GlobalSetup(Target = nameof(ThousandAnimators))]
    public void StartAnimators()
    {
        Start();
        // All 1,000 animators share this one clip. It loops, so it does not run out however many
        // frames are measured.
        var walk = new GPUSkinningClip { name = "walk", length = 1, fps = 30, wrapMode = GPUSkinningWrapMode.Loop };
        var clips = new GPUSkinningAnimation { clips = [walk] };
        for (int i = 0; i < 1000; i++)
        {
            var animator = new SceneObject("Soldier", typeof(MeshRenderer)).AddComponent<GPUSkinningAnimator>();
            animator.anim = clips;
            animator.Init();
        }
    }

    [GlobalCleanup]
    public void Stop() => Engine.Shutdown();

    [Benchmark(Baseline = true)]
    public void Bare() => Engine.RunFrame();

    [Benchmark]
    public void EffectsSwitchedOff() => Engine.RunFrame();

    [Benchmark]
    public void RunningSky() => Engine.RunFrame();

    [Benchmark]
    public void ThousandAnimators() => Engine.RunFrame();
}
