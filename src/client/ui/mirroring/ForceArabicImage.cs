using Kiln;
using Kiln.UI;

/// <summary>Decides, in place of the name lists, whether mirroring flips this object's image.</summary>
public sealed class ForceArabicImage : Behaviour
{
    public bool IsReverseImage = true;

    /// <summary>Turns the texts under a flipped image readable again. A walk begins at depth 1.</summary>
    public static void ReverseTexts(Transform node, int depth)
    {
        if (depth > 1 && node.GetComponent<ForceArabicImage>() is not null)
            return;

        if (depth % 2 == 1 && node.GetComponent<TextBase>() is Text or DistanceFieldText)
        {
            node.FlipHorizontally();
            depth++;
        }

        for (var i = 0; i < node.ChildCount; i++)
            ReverseTexts(node.GetChild(i), depth);
    }
}
