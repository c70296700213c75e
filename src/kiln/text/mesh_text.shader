@shader "Text/Mesh"
@property _MainTex texture white
@property mixAlpha float 1
@property _Alpha float 1
@property _ZTest float 4
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@ztest [_ZTest]
@cull off
#include "kiln/common.glsl"

uniform sampler2D _MainTex;
uniform float mixAlpha;
uniform float _Alpha;
varying vec2 v_uv;
varying vec4 v_color;

@vertex
void main()
{
    v_uv = a_uv0.xy;
    v_color = vertexColor();
    gl_Position = objectToClip(a_position);
}

@fragment
void main() { fragColor = vec4(v_color.rgb, v_color.a * texture(_MainTex, v_uv).a * mixAlpha * _Alpha); }
