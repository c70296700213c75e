// The plates and badges of the labels over buildings: sprites drawn over the scene, as the labels of the cities are, so that an
// army passing in front does not hide them.
@shader "Sample/Label"
@property _MainTex texture white
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@ztest Always
@cull off
#include "kiln/unlit.glsl"
