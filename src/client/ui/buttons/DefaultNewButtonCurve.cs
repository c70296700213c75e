/*
 * Holds the shared curve and its two eases in static fields, which PressMotion reads when a button
 * has no curve of its own. LoadDefaultCurve gives back the previous asset and requests the new
 * one, and Adopt fills the fields when it arrives.
 */
using Cairnhold;
using Kiln;
using Kiln.Tweening;

/// <summary>The press animation of everything that has no curve of its own.</summary>
[FixedName]
public sealed class DefaultNewButtonCurve
{
    public static UIButtonCurve? defaultButtonCurve;
    public static EaseFunction? defaultPressedEase;
    public static EaseFunction? defaultOtherEase;
    public static Asset? reqAsset;

    public static void LoadDefaultCurve(string curvePath)
    {
        ReleaseDefaultCurve();
        reqAsset = GameEntry.Resource.LoadAssetAsync(curvePath, typeof(UIButtonCurve));
        if (reqAsset is null)
            GameEntry.Lua.ReportLoadFailure(curvePath, "not in any manifest");
        else
            reqAsset.completed += loaded => Adopt(curvePath, loaded);
    }

    /// <summary>Gives the asset back. The animation stays as it is.</summary>
    public static void ReleaseDefaultCurve()
    {
        reqAsset?.Release();
        reqAsset = null;
    }

    internal static void Reset() => (defaultButtonCurve, defaultPressedEase, defaultOtherEase, reqAsset) = (null, null, null, null);

    private static void Adopt(string path, Asset loaded)
    {
        // A failed load is reported and leaves the earlier curve and eases in use.
        if (loaded.isError || loaded.asset is not UIButtonCurve curve)
        {
            GameEntry.Lua.ReportLoadFailure(path, loaded.error);
            return;
        }

        // The eases are built here once, so that a press with the shared curve need not convert it
        // again. They must change together with the curve, as PressMotion combines its scale and
        // times with them.
        defaultButtonCurve = curve;
        (defaultPressedEase, defaultOtherEase) = (Easing.FromCurve(curve.m_PressedCurve), Easing.FromCurve(curve.m_OtherCurve));
    }
}
