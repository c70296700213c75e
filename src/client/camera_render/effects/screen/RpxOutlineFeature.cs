/// <summary>The engine's outline effect, under the name by which scripts know it.</summary>
public sealed class RpxOutlineFeature : Kiln.Rendering.OutlineFeature;
