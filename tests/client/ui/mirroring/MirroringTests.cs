/*
 * Checks the pieces that mirror the interface for Arabic: the reversible row, the image flip, the
 * recorded slots, the lists that choose which images flip, the left and right rules and the row of
 * texts. Layouts and meshes are brought up to date by Step, so they are read only after one. The
 * list test starts the whole client because its lists are packaged content, and the Arabic row
 * needs the services for the language setting.
 */
using Keystone.Localization;
using Kiln;
using Kiln.UI;

namespace Keystone.Tests;

public sealed class MirroringTests : ClientTest
{
    /// <summary>
    /// The row is 400 wide with paddings of 5 and 20. Reversed, the first child ends at 400 - 20 =
    /// 380 and so starts at 280, and the next at 280 - 10 - 50 = 220. UpperLeft then packs to the
    /// right and UpperRight to the left, yet each padding keeps its side: the last child starts at
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(false, TextAnchor.UpperLeft, new[] { 5f, 115, 175 })]
    [InlineData(true, TextAnchor.UpperLeft, new[] { 280f, 220, 180 })]
    [InlineData(true, TextAnchor.UpperRight, new[] { 105f, 45, 5 })]
    public void A_reversed_row_runs_from_the_right(bool reverse, TextAnchor alignment, float[] leftEdges)
    {
        var row = Add<BidirectionalHorizontalLayoutGroup>(Add<Canvas>());
        (row.IsReverse, row.ChildAlignment, row.Spacing, row.Padding) = (reverse, alignment, 10, new RectOffset(5, 20, 0, 0));
        (row.ChildControlWidth, row.ChildForceExpandWidth, row.RectTransform.SizeDelta) = (false, false, new Vector2(400, 50));
        var children = Array.ConvertAll([100, 50, 30], width => Sized<Image>(row, width).RectTransform);
        Step();
        // Positions count from the row's centre, and half its width turns them into distances from
        // its left edge.
        Assert.Equal(leftEdges, children.Select(child => child.LocalPosition.x + child.Rect.XMin + 200));
    }

    [Fact]
    public void A_simple_image_flips_whole_and_a_tiled_one_by_every_second_tile()
    {
        // At 40 by 20, against a sprite of 10 by 20, the tiled image has four tiles in one row.
        var image = Sized<Image>(Add<Canvas>(), 40);
        image.Sprite = Sprite.Create(new Texture2D(10, 20), new Rect(0, 0, 10, 20), Vector2.Zero);
        image.SceneObject.AddComponent<ArabicImageMirror>();
        Assert.Equal([1f], LeftUs());
        image.Type = Image.ImageType.Tiled;
        Assert.Equal([0f, 1, 0, 1], LeftUs());

        IEnumerable<float> LeftUs()
        {
            Step();
            // Six vertices make a quad. The texture coordinate at its left edge is 0 as drawn
            // normally and 1 when flipped.
            return image.BuiltMesh.Vertices.Chunk(6).Select(quad => quad.MinBy(vertex => vertex.Position.x).Uv0.x);
        }
    }

    [Fact]
    public void A_slot_switches_between_its_states()
    {
        var (mirror, rect) = (Add<ArabicMirror>(), Add<RectTransform>());
        mirror.mirrorObjects = [rect.SceneObject, rect.SceneObject];
        mirror.RecordOriginalData(1, rect.SceneObject);
        // -1 and 2 lie outside the two slots, 0 has no record, and 1 has only its original, so
        // there is nothing to switch to.
        Assert.All([-1, 0, 1, 2], index => Assert.False(mirror.SwitchData(index, rect.SceneObject)));

        rect.AnchoredPosition = new Vector2(7, 0);
        mirror.WriteData(1, rect.SceneObject);
        // The state just written is the current one, so the first switch goes back to 0 and the
        // second to 7.
        Assert.Equal([0f, 7], [Switch(), Switch()]);
        mirror.ClearData(0);
        mirror.ClearData(1);
        // Clearing slot 0, which has no record, keeps its object; clearing slot 1 drops it.
        Assert.Equal([rect.SceneObject, null], mirror.mirrorObjects);

        float Switch() => mirror.SwitchData(1, rect.SceneObject) ? rect.AnchoredPosition.x : -1;
    }

    [Fact]
    public void The_lists_and_markers_decide_which_images_flip()
    {
        const string Lists = "Assets/Main/Prefabs/UI/Arabic/ArabicMirror";
        const string List = """{ "$type": "ArabicMirrorAutoReverseImageListData", "reverseImageList": ["NAME", "both"] }""";
        AddContent(Lists + "AutoReverseImageList.asset", List.Replace("NAME", "arrow"));
        AddContent(Lists + "DontAutoReverseRawImageList.asset", List.Replace("NAME", "photo"));
        StartScriptGame("function HostsideCallLuaInterface.IsArabicAutoMirrorOpen() return true end");
        Assert.True(MirrorVersionConfig.IsMirrorVersionOpen);
        // The lists are loaded over frames, and a rule applied too early would not find the names.
        StepUntil(
            () => AutoReverseImageNameList.IsAutoReverseImage("arrow") && AutoReverseImageNameList.IsDontAutoReverseRawImage("photo"));

        (bool Raw, string Name, bool? Marker, bool Flips)[] cases =
        [
            (false, "arrow", null, true), (false, "other", null, false), (false, "arrow", false, false), (false, "other", true, true),
            (true, "other", null, true), (true, "photo", null, false), (true, "both", false, true), (true, "other", false, false),
            (true, "photo", true, false),
        ];
        // A plain image flips when it is listed, and a marker overrules the list. A raw image
        // flips unless the second list names it, and there the lists overrule the marker: "both"
        // flips in spite of false, and "photo" stays in spite of true.
        Assert.All(cases, row =>
        {
            var (node, texture) = (Add<RectTransform>().SceneObject, new Texture2D(1, 1) { Name = row.Name });
            if (row.Raw)
                node.AddComponent<RawImage>().Texture = texture;
            else
                (node.AddComponent<Image>().Sprite = Sprite.Create(texture, new Rect(0, 0, 1, 1), default)).Name = row.Name;

            if (row.Marker is { } marker)
                node.AddComponent<ForceArabicImage>().IsReverseImage = marker;

            ArabicMirror.ProcessImageOrRawImage((RectTransform)node.Transform);
            Assert.Equal(row.Flips, node.GetComponent<ArabicImageMirror>() is not null);
        });
    }

    [Fact]
    public void The_rules_swap_left_and_right()
    {
        var (grid, text) = (Add<GridLayoutGroup>(), Add<NewTxmText>());
        (grid.Padding, grid.StartCorner, text.Margin) =
            (new RectOffset(10, 30, 1, 2), GridLayoutGroup.Corner.LowerRight, new Vector4(1, 2, 3, 4));
        ArabicMirror.ProcessLayout(grid.RectTransform);
        ArabicMirror.ProcessTextAlign(text.RectTransform);
        ArabicMirror.ChangePivot(text.RectTransform, 1);
        // Only left and right trade places: the top padding and the margin's second and fourth
        // values stay.
        Assert.Equal((30, 10, 1), (grid.Padding.Left, grid.Padding.Right, grid.Padding.Top));
        Assert.Equal((GridLayoutGroup.Corner.LowerLeft, TextAnchor.UpperRight), (grid.StartCorner, grid.ChildAlignment));
        Assert.Equal((260, new Vector4(3, 2, 1, 4), 50), ((int)text.Alignment, text.Margin, text.RectTransform.AnchoredPosition.x));
        Assert.False(ArabicMirror.IsProcessChildPos(grid.RectTransform));
    }

    [Fact]
    public void A_row_that_starts_in_Arabic_is_reversed_and_every_later_text_counts_as_last()
    {
        StartServices();
        // Set before the row is added, so that the row finds Arabic when it starts.
        GameEntry.Localization.Language = Language.Arabic;
        var row = Add<RectTransform>().SceneObject.AddComponent<ArabicHorizonLayout>();
        row.TextAlignType = ArabicHorizonLayout.AlignmentType.FirstLeftAndLastRight;
        Text[] texts = [Add<Text>(row), Add<Text>(row), Add<Text>(row)];
        Step();
        Assert.Equal([2, 1, 0], texts.Select(text => text.Transform.GetSiblingIndex()));
        // Reversing puts the third text first, so it alone is aligned left, and the two after it
        // count as last.
        Assert.Equal([TextAnchor.UpperRight, TextAnchor.UpperRight, TextAnchor.UpperLeft], texts.Select(text => text.Alignment));
    }

    private static T Sized<T>(Component parent, float width) where T : Graphic
    {
        var graphic = Add<T>(parent);
        graphic.RectTransform.SizeDelta = new Vector2(width, 20);
        return graphic;
    }
}
