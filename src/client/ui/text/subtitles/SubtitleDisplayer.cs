/*
 * Loads a SubRip asset and shows its blocks in time on two overlapping text components.
 * PlayTextAsset requests the file, OnLoadAssets keeps its text and starts Begin, and Begin asks a
 * SubRipParser on each pass which block is due. The two components swap roles at each change, one
 * fading in while the other fades out. Time is scaled game time, less the pauses that the loop
 * sees.
 */
using System.Collections;
using Cairnhold;
using Kiln;
using Kiln.Tweening;
using Kiln.UI;

/// <summary>Plays a SubRip file, cross-fading between two texts.</summary>
public sealed class SubtitleDisplayer : Behaviour
{
    public DistanceFieldText? Text;
    public DistanceFieldText? Text2;
    public TextAsset? Subtitle;

    /// <summary>The seconds that one fade takes.</summary>
    public float FadeTime;

    // The asset is released once it has loaded, so its text is kept here.
    private string? _source;
    private bool _isPaused;
    /// <summary>
    /// Holds only the fade started last; while two overlap, the earlier one runs on without a
    /// reference here.
    /// </summary>
    [FixedName]
    private Tween? tween;

    public void PlayTextAsset(string path)
    {
        if (GameEntry.Resource.LoadAssetFor(path, typeof(TextAsset), loaded => OnLoadAssets(path, loaded)) is null)
            GameEntry.Lua.ReportLoadFailure(path, "not found");
    }

    /// <summary>Pauses, or goes on.</summary>
    public void ChangePause() => _isPaused = !_isPaused;

    /// <summary>The routine that plays the subtitles.</summary>
    public IEnumerator Begin()
    {
        // Both components are needed, since each change fades from one to the other.
        if (Text is not { } current || Text2 is not { } faded)
            yield break;

        current.Text = faded.Text = "";
        ShowTexts(true);
        // Both start out transparent, so the first subtitle can fade in.
        yield return FadeTextOut(current);
        yield return FadeTextOut(faded);

        var (parser, start, shown) = (new SubRipParser(_source ?? Subtitle?.Text ?? ""), Time.ScaledTime, default(SubtitleBlock));
        while (true)
        {
            var pausedTime = Time.ScaledTime;
            while (_isPaused)
                yield return null;

            // Moving the start by the time spent waiting keeps the elapsed time steady: a pause of
            // 4 seconds at second 10 resumes at second 10. It also keeps time from running
            // backwards, as the parser requires.
            start += Time.ScaledTime - pausedTime;
            if (parser.GetForTime(Time.ScaledTime - start) is not { } block)
                break;

            // Compared by identity, since records are otherwise equal by value. The parser returns
            // the same object for as long as a block, or the shared blank one, is due.
            if (!ReferenceEquals(block, shown))
            {
                (shown, current, faded) = (block, faded, current);
                current.Text = block.Text;
                // Not waited for, so the new text starts to appear a third of the way through this
                // fade. The time is not checked again until the fade in ends: with a FadeTime of
                // 0.3, about 0.4 seconds after the change.
                FadeTextOut(faded);
                yield return new WaitForSeconds(FadeTime / 3);
                yield return FadeTextIn(current);
            }

            yield return null;
        }

        // Both fades run together, and waiting for the second is enough as they take equally long;
        // hiding the texts earlier would cut them off.
        FadeTextOut(current);
        yield return FadeTextOut(faded);
        ShowTexts(false);
    }

    protected override void OnDestroy()
    {
        tween?.Complete();
        StopAllRoutines();
    }

    private void OnLoadAssets(string path, Asset request)
    {
        // The component may be destroyed while the asset loads, in which case nothing is started.
        // The request is released in every case.
        if (request.isError)
        {
            GameEntry.Lua.ReportLoadFailure(path, request.error);
        }
        else if (request.asset is TextAsset asset && !IsDestroyed)
        {
            (Subtitle, _source) = (asset, asset.Text);
            StartRoutine(Begin());
        }

        request.Release();
    }

    private void ShowTexts(bool shown)
    {
        Text.OrNull()?.SceneObject.SetActive(shown);
        Text2.OrNull()?.SceneObject.SetActive(shown);
    }

    private KeepWaiting FadeTextOut(Graphic text) => Fade(text, text.Color.WithAlpha(0), Ease.OutSine);

    private KeepWaiting FadeTextIn(Graphic text) => Fade(text, text.Color.WithAlpha(1), Ease.InSine);

    /// <summary>
    /// The fade starts at once; the returned object matters only to a caller that waits for its
    /// end.
    /// </summary>
    private KeepWaiting Fade(Graphic text, Color toColor, Ease ease)
    {
        tween = text.TweenColor(toColor, FadeTime).SetEase(ease);
        return tween.WaitForCompletion();
    }
}
