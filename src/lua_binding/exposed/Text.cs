using Kiln;
using Kiln.UI;

[assembly: Expose(typeof(DistanceFieldText))]
[assembly: Expose(typeof(DistanceFieldText3D))]
[assembly: Expose(typeof(DistanceFieldTextBase))]
[assembly: Expose(typeof(Font))]
[assembly: Expose(typeof(FontStyle))]
[assembly: Expose(typeof(HorizontalWrapMode))]
[assembly: Expose(typeof(Text))]
[assembly: Expose(typeof(TextAlignmentOptions))]
[assembly: Expose(typeof(TextBase))]
[assembly: Expose(typeof(VerticalWrapMode))]
[assembly: Expose(typeof(TextAnchor))]
