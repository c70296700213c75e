// Writes only the stencil, wherever the picture is not transparent.
@shader "Hidden/UI Mask"
@property _MainTex texture white
@queue Transparent
@blend Zero One
@zwrite off
@cull off
#include "kiln/common.glsl"

uniform sampler2D _MainTex;
varying vec2 v_uv;

@vertex
void main()
{
    v_uv = a_uv0.xy;
    gl_Position = objectToClip(a_position);
}

@fragment
void main()
{
    if (texture(_MainTex, v_uv).a < 0.25)
        discard;

    fragColor = vec4(0.0);
}
