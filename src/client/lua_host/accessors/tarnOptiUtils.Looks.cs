/*
 * Gives scripts access to the layout of a RectTransform, the colour and size of graphics and
 * sprites, and the text of four kinds of text component. A setter for a whole value builds it from
 * the numbers it is handed and assigns it in one go. A getter with several results reads the
 * property once and spreads it over its out parameters through the Split overloads in the main
 * half of this partial class. The variants for a single component read the current value, replace
 * one member and write the result back. No state is kept here between calls.
 */
using Kiln;
using Kiln.UI;

// Reads and writes of rectangles, colours and texts by their parts, so that no vector or colour has to cross as an object.
public static partial class tarnOptiUtils
{
    /// <summary>
    /// Replaces both components at once; to keep one of them, a caller passes back what
    /// Get_offsetMax gave for it.
    /// </summary>
    public static void Set_offsetMax(this RectTransform rect, float x, float y) => rect.OffsetMax = new Vector2(x, y);

    /// <summary>
    /// The property is read once for both results, so x and y come from the same value.
    /// </summary>
    public static void Get_offsetMax(this RectTransform rect, out float x, out float y) => Split(rect.OffsetMax, out x, out y);

    public static void Set_offsetMin(this RectTransform rect, float x, float y) => rect.OffsetMin = new Vector2(x, y);

    public static void Get_offsetMin(this RectTransform rect, out float x, out float y) => Split(rect.OffsetMin, out x, out y);

    /// <summary>
    /// The numbers go on as given, with no clamping and no comparison with AnchorMax here.
    /// </summary>
    public static void Set_anchorMin(this RectTransform rect, float x, float y) => rect.AnchorMin = new Vector2(x, y);

    public static void Get_anchorMin(this RectTransform rect, out float x, out float y) => Split(rect.AnchorMin, out x, out y);

    public static void Set_anchorMax(this RectTransform rect, float x, float y) => rect.AnchorMax = new Vector2(x, y);

    public static void Get_anchorMax(this RectTransform rect, out float x, out float y) => Split(rect.AnchorMax, out x, out y);

    public static void Set_anchoredPosition(this RectTransform rect, float x, float y) => rect.AnchoredPosition = new Vector2(x, y);

    /// <summary>
    /// Reads the property with two components; Get_anchoredPosition3D reads a separate one that
    /// also has a z.
    /// </summary>
    public static void Get_anchoredPosition(this RectTransform rect, out float x, out float y) =>
        Split(rect.AnchoredPosition, out x, out y);

    public static void Set_pivot(this RectTransform rect, float x, float y) => rect.Pivot = new Vector2(x, y);

    public static void Get_pivot(this RectTransform rect, out float x, out float y) => Split(rect.Pivot, out x, out y);

    public static void Set_sizeDelta(this RectTransform rect, float x, float y) => rect.SizeDelta = new Vector2(x, y);

    public static void Get_sizeDelta(this RectTransform rect, out float x, out float y) => Split(rect.SizeDelta, out x, out y);

    /// <summary>
    /// Writes z together with x and y, whereas Set_anchoredPosition hands over no z at all.
    /// </summary>
    public static void Set_anchoredPosition3D(this RectTransform rect, float x, float y, float z) =>
        rect.AnchoredPosition3D = new Vector3(x, y, z);

    public static void Get_anchoredPosition3D(this RectTransform rect, out float x, out float y, out float z) =>
        Split(rect.AnchoredPosition3D, out x, out y, out z);

    /// <summary>
    /// Reads the size, replaces x and writes the whole back, so y survives: (100, 40) with x = 250
    /// becomes (250, 40).
    /// </summary>
    public static void Set_sizeDelta_x(this RectTransform rect, float x) => rect.SizeDelta = rect.SizeDelta with { x = x };

    public static float Get_sizeDelta_x(this RectTransform rect) => rect.SizeDelta.x;

    /// <summary>
    /// Keeps x and replaces y. Changing both components this way costs two reads and two writes,
    /// where Set_sizeDelta needs a single write.
    /// </summary>
    public static void Set_sizeDelta_y(this RectTransform rect, float y) => rect.SizeDelta = rect.SizeDelta with { y = y };

    public static float Get_sizeDelta_y(this RectTransform rect) => rect.SizeDelta.y;

    /// <summary>
    /// Takes the base type Graphic, so the types derived from it share this overload. The four
    /// numbers are not clamped here.
    /// </summary>
    public static void Set_color(this Graphic graphic, float r, float g, float b, float a) => graphic.Color = new Color(r, g, b, a);

    public static void Get_color(this Graphic graphic, out float r, out float g, out float b, out float a) =>
        Split(graphic.Color, out r, out g, out b, out a);

    /// <summary>
    /// The with expression only makes a changed copy; the assignment back to Color is what brings
    /// it to the graphic.
    /// </summary>
    public static void Set_color_r(this Graphic graphic, float r) => graphic.Color = graphic.Color with { r = r };

    public static float Get_color_r(this Graphic graphic) => graphic.Color.r;

    public static void Set_color_g(this Graphic graphic, float g) => graphic.Color = graphic.Color with { g = g };

    public static float Get_color_g(this Graphic graphic) => graphic.Color.g;

    public static void Set_color_b(this Graphic graphic, float b) => graphic.Color = graphic.Color with { b = b };

    public static float Get_color_b(this Graphic graphic) => graphic.Color.b;

    /// <summary>
    /// Fades without the caller knowing the colour: (1, 0.5, 0, 1) with a = 0.25 becomes (1, 0.5,
    /// 0, 0.25).
    /// </summary>
    public static void Set_color_a(this Graphic graphic, float a) => graphic.Color = graphic.Color with { a = a };

    public static float Get_color_a(this Graphic graphic) => graphic.Color.a;

    /// <summary>
    /// Has the same name as the Graphic version; the type of the first argument tells the two
    /// apart, so a change to one must be repeated in the other.
    /// </summary>
    public static void Set_color(this SpriteRenderer renderer, float r, float g, float b, float a) =>
        renderer.Color = new Color(r, g, b, a);

    public static void Get_color(this SpriteRenderer renderer, out float r, out float g, out float b, out float a) =>
        Split(renderer.Color, out r, out g, out b, out a);

    public static void Set_color_r(this SpriteRenderer renderer, float r) => renderer.Color = renderer.Color with { r = r };

    public static float Get_color_r(this SpriteRenderer renderer) => renderer.Color.r;

    public static void Set_color_g(this SpriteRenderer renderer, float g) => renderer.Color = renderer.Color with { g = g };

    public static float Get_color_g(this SpriteRenderer renderer) => renderer.Color.g;

    public static void Set_color_b(this SpriteRenderer renderer, float b) => renderer.Color = renderer.Color with { b = b };

    public static float Get_color_b(this SpriteRenderer renderer) => renderer.Color.b;

    /// <summary>
    /// Keeps r, g and b as they are on the renderer at the time of the call, not as they were when
    /// a script last set them.
    /// </summary>
    public static void Set_color_a(this SpriteRenderer renderer, float a) => renderer.Color = renderer.Color with { a = a };

    public static float Get_color_a(this SpriteRenderer renderer) => renderer.Color.a;

    /// <summary>
    /// Writes the renderer's own Size; the scale of its transform is a separate value, set by
    /// Set_localScale.
    /// </summary>
    public static void Set_size(this SpriteRenderer renderer, float x, float y) => renderer.Size = new Vector2(x, y);

    public static void Get_size(this SpriteRenderer renderer, out float x, out float y) => Split(renderer.Size, out x, out y);

    /// <summary>
    /// For this type only the alpha can be written through this class, and its colour property is
    /// spelled in lower case.
    /// </summary>
    public static void Set_color_a(this SpriteMeshRenderer renderer, float a) => renderer.color = renderer.color with { a = a };

    /// <summary>
    /// A null, such as a script's nil, becomes the empty string, so it clears the text.
    /// </summary>
    public static void Native_SetText(this DistanceFieldText text, string? value) => text.Text = value ?? "";

    /// <summary>
    /// Takes the number itself, so the script need not build a string first; the conversion happens
    /// on this side through StringUtils.IntToString.
    /// </summary>
    public static void Native_SetText(this DistanceFieldText text, int value) => text.Text = StringUtils.IntToString(value);

    /// <summary>
    /// The script passes an id in place of the text, and LuaStringLookupTable turns it into the
    /// string. The result is assigned as it comes, without the replacement for null that
    /// Native_SetText has.
    /// </summary>
    public static void SetTextCacheID(this DistanceFieldText text, int cacheID) => text.Text = LuaStringLookupTable.Get(cacheID);

    public static void Native_SetText(this Text text, string? value) => text.Text = value ?? "";

    public static void Native_SetText(this Text text, int value) => text.Text = StringUtils.IntToString(value);

    public static void SetTextCacheID(this Text text, int cacheID) => text.Text = LuaStringLookupTable.Get(cacheID);

    /// <summary>
    /// Assigns the Text of the input field itself, with the same rule for null as the overloads for
    /// plain text components.
    /// </summary>
    public static void Native_SetText(this DistanceFieldInputField text, string? value) => text.Text = value ?? "";

    public static void Native_SetText(this DistanceFieldInputField text, int value) => text.Text = StringUtils.IntToString(value);

    public static void SetTextCacheID(this DistanceFieldInputField text, int cacheID) => text.Text = LuaStringLookupTable.Get(cacheID);

    /// <summary>
    /// This type spells its property in lower case, which is why it cannot share a body with the
    /// others word for word.
    /// </summary>
    public static void Native_SetText(this Glyphwright text, string? value) => text.text = value ?? "";

    public static void Native_SetText(this Glyphwright text, int value) => text.text = StringUtils.IntToString(value);

    public static void SetTextCacheID(this Glyphwright text, int cacheID) => text.text = LuaStringLookupTable.Get(cacheID);

    /// <summary>
    /// Asks the component for its own count instead of measuring the string that was assigned.
    /// </summary>
    public static int GetCharacterCount(this DistanceFieldText text) => text.CharacterCount;
}
