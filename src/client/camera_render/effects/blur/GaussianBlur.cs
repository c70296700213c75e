/*
 * Blur copies the image's texture into a new, smaller render texture, has BlurInPlace work on
 * that, and shows it in the image. The component owns the result through buffer0 and destroys it
 * at the next Blur or when disabled. Calling Blur again therefore blurs the last result further,
 * unless the image has been given another texture.
 */
using Kiln;
using Kiln.UI;

/// <summary>Replaces the texture of a raw image with a small, blurred copy.</summary>
[FixedName]
public sealed class GaussianBlur : Behaviour
{
    public Material? mat;
    public RawImage? rawImage;
    public float blurRaius = 1;
    public int blurTimes = 1;
    public int downloadTimes = 6;

    internal static readonly int BlurSizeId = Shader.PropertyToId("_BlurSize");

    [FixedName]
    private RenderTexture? buffer0;

    public void Blur()
    {
        if ((rawImage = rawImage.OrNull() ?? GetComponent<RawImage>()) == null)
            return;

        if (rawImage.Texture.OrNull() is not { } myTexture)
        {
            EngineLog.Error($"GaussianBlur on '{Name}': the raw image has no texture.");
            return;
        }

        // The texture may be the last result, which therefore goes only once it has been copied.
        var size = new RenderTextureDescriptor(myTexture.Width, myTexture.Height).Downsampled(downloadTimes);
        var result = new RenderTexture(size);
        Graphics.Blit(myTexture, result);
        DestroyImmediate(buffer0);
        BlurInPlace(result);
        rawImage.Texture = buffer0 = result;
    }

    protected override void OnDisable() => DestroyImmediate(buffer0);

    private void BlurInPlace(RenderTexture picture)
    {
        var buffer1 = RenderTexture.GetTemporary(picture.Descriptor);
        for (int i = 0; i < blurTimes; i++)
        {
            // The width starts at 1 whatever blurRaius is, and grows each round: a blurRaius of 2
            // gives 1, 3, 5.
            mat?.SetFloat(BlurSizeId, blurRaius * i + 1);
            Graphics.Blit(picture, buffer1, mat, pass: 0);
            // The second pass writes back into picture, so the result is there after any number of
            // rounds.
            Graphics.Blit(buffer1, picture, mat, pass: 1);
        }

        RenderTexture.ReleaseTemporary(buffer1);
    }
}
