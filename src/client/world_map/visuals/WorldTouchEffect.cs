/*
 * Raises the material's progress from 0 to 1 over FadeSeconds, one step a frame.
 */
using System.Collections;
using Kiln;

/// <summary>The ring where the player touched the ground.</summary>
public sealed class WorldTouchEffect : Behaviour
{
    private const float FadeSeconds = 0.2f;

    private static readonly int ProgressId = Shader.PropertyToId("_Progress");

    [Saved] internal MeshRenderer? renderer;
    private Routine? _fade;

    /// <summary>Starts the fade-in, from the beginning.</summary>
    public void FadeIn()
    {
        // Stops a fade still running, so that two never write the progress in turn.
        StopRoutine(_fade);
        _fade = StartRoutine(Fade());
    }

    private IEnumerator Fade()
    {
        var material = renderer.OrNull()?.SharedMaterial;
        for (var elapsed = 0f; elapsed < FadeSeconds;)
        {
            elapsed += Time.DeltaTime;
            material?.SetFloat(ProgressId, elapsed / FadeSeconds);
            yield return null;
        }

        // The last step can overshoot: frames of 0.03 seconds end at 0.21 / 0.2 = 1.05.
        material?.SetFloat(ProgressId, 1);
    }
}
