// Dims what lies past _Progress: from the left, or with RADIAL clockwise from _Angle about the middle of _Bounds.
@shader "Sample/Progress"
@property _Progress float 0
@property _Angle float 90
@property _Bounds vector -1 -1 1 1
@keywords RADIAL
#include "flat.glsl"

uniform float _Progress;
uniform float _Angle;
uniform vec4 _Bounds;

@fragment
void main()
{
#ifdef RADIAL
    vec2 point = mix(_Bounds.xy, _Bounds.zw, v_uv);
    float along = fract((_Angle - degrees(atan(point.y, point.x))) / 360.0);
#else
    float along = v_uv.x;
#endif
    fragColor = texture(_MainTex, v_uv) * v_color;
    fragColor.rgb *= along <= _Progress ? 1.0 : 0.25;
}
