/*
 * Enabling the object switches the grab feature on, hides the image, sets the strength to zero and
 * starts Fade. Fade waits a frame, shows the image, ramps up, holds and ramps down, so a run lasts
 * about duration plus wait, 2.5 seconds by default. It ends by deactivating the object, which
 * brings on OnDisable and so switches the feature off again.
 */
using System.Collections;
using Kiln;
using Kiln.UI;

/// <summary>Blurs the screen in and out once through a raw image, and then deactivates its object.</summary>
[FixedName]
public sealed class AnimateBlur : Behaviour
{
    public RawImage? rawImage;
    public Material? material;
    public float duration = 2;
    public float wait = 0.5f;
    public float MaxRadius = 3;
    public float MaxIterations = 4;

    private static readonly int RadiusId = Shader.PropertyToId("_BlurRadius");
    private static readonly int IterationsId = Shader.PropertyToId("_Iterations");

    protected override void OnEnable()
    {
        RendererFeatures.Switch<GrabRenderPassFeature>(true);
        rawImage?.Material = material!;
        rawImage?.Enabled = false;
        SetStrength(0);
        StartRoutine(Fade(duration / 2));
    }

    protected override void OnDisable() => RendererFeatures.Switch<GrabRenderPassFeature>(false);

    private IEnumerator Fade(float half)
    {
        // The image stays hidden until there is a grab to show.
        yield return null;
        rawImage?.Enabled = true;
        yield return Ramp(0, 1, half);
        yield return new WaitForSeconds(wait);
        yield return Ramp(1, 0, half);
        rawImage?.Enabled = false;
        SceneObject.SetActive(false);
    }

    private IEnumerator Ramp(float from, float to, float seconds)
    {
        // Time is added before the strength is set, so the first step already leaves the starting
        // value. With zero seconds the body never runs and the strength stays as it was.
        for (float elapsed = 0; elapsed < seconds;)
        {
            elapsed += Time.DeltaTime;
            SetStrength(Maths.Lerp(from, to, elapsed / seconds));
            yield return null;
        }
    }

    private void SetStrength(float share)
    {
        material?.SetFloat(RadiusId, share * MaxRadius);
        material?.SetFloat(IterationsId, share * MaxIterations);
    }
}
