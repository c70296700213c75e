// An image across which light flows: FlowAniCtrl hands it _Tick, how far the light has come (0 to 1 is once across), and
// _Power, how bright it is.
@shader "Vantor/UI Flow"
@property _FlowColor color 1 0.9 0.6 1
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull off
#include "kiln/unlit.glsl"

uniform float _Tick;
uniform float _Power;
uniform vec4 _FlowColor;

@fragment
void main()
{
    vec4 color = texture(_MainTex, v_uv) * v_color;
    float band = 1.0 - smoothstep(0.0, 0.12, abs(v_uv.x - v_uv.y * 0.25 - _Tick * 1.5 + 0.25));
    fragColor = vec4(color.rgb + _FlowColor.rgb * band * _Power * color.a, color.a);
}
