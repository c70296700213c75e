// The vertex stage of a shader that covers its target; the source is _MainTex at v_uv.
#include "kiln/common.glsl"
@cull off
@zwrite off

uniform sampler2D _MainTex;
uniform vec4 _MainTex_TexelSize; // 1 / width, 1 / height, width, height
varying vec2 v_uv;

@vertex
void main()
{
    v_uv = a_uv0.xy;
    gl_Position = vec4(a_position.xy, 0.0, 1.0);
}

@common
