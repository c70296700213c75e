using System.Globalization;
using Kiln;
using Kiln.UI;

/// <summary>Shows a form's blurred background on the raw image of this object, by the keyword of the form's blur layer.</summary>
[Requires(typeof(RawImage))]
[FixedName]
public sealed class UIFormBlurEffect : Behaviour
{
    /// <summary>A form's name, which the effect itself does not read.</summary>
    public string rfName = "";

    [FixedName]
    private string keyWorldName = "";
    [FixedName]
    private bool isOpen;
    [FixedName]
    private Material? mat;

    [FixedName]
    private RawImage? blurImage => GetComponent<RawImage>();

    public void ShowBlurImage(int blurOrder)
    {
        if (blurOrder <= 0 || blurImage is not { } image)
            return;

        // A copy of the copy that is on show would keep the earlier layer's keyword, and the shader would blur by that one.
        var earlier = mat;
        image.Material = mat = new Material(image.Material);
        if (earlier is not null)
        {
            mat.DisableKeyword(keyWorldName);
            Destroy(earlier);
        }

        keyWorldName = "_Layer_" + blurOrder.ToString(CultureInfo.InvariantCulture);
        mat.EnableKeyword(keyWorldName);
        image.Enabled = isOpen = true;
    }

    public void HideBlurImage()
    {
        if (!isOpen)
            return;

        blurImage?.Material.DisableKeyword(keyWorldName);
        blurImage?.Enabled = false;
        isOpen = false;
    }

    /// <summary>Does nothing: the render pipeline makes the blurred picture.</summary>
    public void CreateRt([Ignored] int blurOrder)
    {
    }

    protected override void OnWake() => blurImage?.Enabled = false;

    protected override void OnDisable() => HideBlurImage();

    protected override void OnDestroy()
    {
        HideBlurImage();
        Destroy(mat);
    }
}
