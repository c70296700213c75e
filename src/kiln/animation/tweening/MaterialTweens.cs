/*
 * Builds tweens that read and write a material through a pair of delegates. The Tween methods hand
 * a getter, a setter, the end and the duration to Tweens.To or Tweens.Fade, and then give the
 * material to On; the Blend methods start from the matching TweenColor and make it additive.
 * Colours, floats and vectors have overloads by property name or id, while texture offset and
 * scale take a name or use the main texture. The tweener is returned, so a caller can go on
 * configuring it.
 */
namespace Kiln.Tweening;

/// <summary>Tweens of a material: of its main colour and texture, or of a property by name or id.</summary>
public static class MaterialTweens
{
    public static Tweener TweenColor(this Material target, Color end, float duration) =>
        Tweens.To(() => target.Color, value => target.Color = value, end, duration).On(target);

    /// <summary>
    /// Fade gets just the alpha's end, but the delegates carry the whole colour, so this tween
    /// writes the same property as TweenColor.
    /// </summary>
    public static Tweener TweenAlpha(this Material target, float end, float duration) =>
        Tweens.Fade(() => target.Color, value => target.Color = value, end, duration).On(target);

    /// <summary>
    /// TweenColor has already called On, so only the additive mode is added here.
    /// </summary>
    public static Tweener BlendColor(this Material target, Color end, float duration) => target.TweenColor(end, duration).SetAdditive();

    /// <summary>
    /// The name is captured and passed to the material at each read and write; the id overloads do
    /// the same with a number.
    /// </summary>
    public static Tweener TweenColor(this Material target, Color end, string property, float duration) =>
        Tweens.To(() => target.GetColor(property), value => target.SetColor(property, value), end, duration).On(target);

    public static Tweener TweenFloat(this Material target, float end, string property, float duration) =>
        Tweens.To(() => target.GetFloat(property), value => target.SetFloat(property, value), end, duration).On(target);

    public static Tweener TweenVector(this Material target, Vector4 end, string property, float duration) =>
        Tweens.To(() => target.GetVector(property), value => target.SetVector(property, value), end, duration).On(target);

    public static Tweener TweenAlpha(this Material target, float end, string property, float duration) =>
        Tweens.Fade(() => target.GetColor(property), value => target.SetColor(property, value), end, duration).On(target);

    public static Tweener BlendColor(this Material target, Color end, string property, float duration) =>
        target.TweenColor(end, property, duration).SetAdditive();

    public static Tweener TweenColor(this Material target, Color end, int propertyId, float duration) =>
        Tweens.To(() => target.GetColor(propertyId), value => target.SetColor(propertyId, value), end, duration).On(target);

    /// <summary>
    /// The id comes before the duration: TweenFloat(1, 5, 2) takes property 5 to 1 with a duration
    /// of 2. Whole numbers given in the wrong order still compile.
    /// </summary>
    public static Tweener TweenFloat(this Material target, float end, int propertyId, float duration) =>
        Tweens.To(() => target.GetFloat(propertyId), value => target.SetFloat(propertyId, value), end, duration).On(target);

    public static Tweener TweenVector(this Material target, Vector4 end, int propertyId, float duration) =>
        Tweens.To(() => target.GetVector(propertyId), value => target.SetVector(propertyId, value), end, duration).On(target);

    public static Tweener TweenAlpha(this Material target, float end, int propertyId, float duration) =>
        Tweens.Fade(() => target.GetColor(propertyId), value => target.SetColor(propertyId, value), end, duration).On(target);

    public static Tweener BlendColor(this Material target, Color end, int propertyId, float duration) =>
        target.TweenColor(end, propertyId, duration).SetAdditive();

    public static Tweener TweenTextureOffset(this Material target, Vector2 end, float duration) =>
        Tweens.To(() => target.MainTextureOffset, value => target.MainTextureOffset = value, end, duration).On(target);

    public static Tweener TweenTextureOffset(this Material target, Vector2 end, string property, float duration) =>
        Tweens.To(() => target.GetTextureOffset(property), value => target.SetTextureOffset(property, value), end, duration).On(target);

    public static Tweener TweenTextureScale(this Material target, Vector2 end, float duration) =>
        Tweens.To(() => target.MainTextureScale, value => target.MainTextureScale = value, end, duration).On(target);

    /// <summary>
    /// Offset and scale are separate properties, so changing both takes two tweens.
    /// </summary>
    public static Tweener TweenTextureScale(this Material target, Vector2 end, string property, float duration) =>
        Tweens.To(() => target.GetTextureScale(property), value => target.SetTextureScale(property, value), end, duration).On(target);
}
