// A mark laid flat on the ground: its picture's alpha says where it covers, and the edges of that cover are shaded as
// relief. The sky's lighting scales the cover by global_decal_intensity and the relief by glocal_decal_height.
@shader "Vantor/Decal"
@property _MainTex texture white
@property _Color color 1 1 1 1
@property _Size float 1
@queue Transparent-50
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@offset -1 -1
#include "kiln/lighting.glsl"

uniform sampler2D _MainTex;
uniform vec4 _MainTex_TexelSize;
uniform vec4 _Color;
uniform float _Size; // the mark's width, in the units of its mesh
uniform float global_decal_intensity;
uniform float glocal_decal_height;
varying vec2 v_uv;
varying vec3 v_light;

@vertex
void main()
{
    v_uv = a_position.xz / _Size + 0.5;
    v_light = ambientLight(vec3(0.0, 1.0, 0.0)) + directLight(vec3(0.0, 1.0, 0.0));
    gl_Position = objectToClip(a_position);
}

@fragment
void main()
{
    vec4 mark = texture(_MainTex, v_uv) * _Color;
    vec2 step = _MainTex_TexelSize.xy * 2.0;
    float slope = texture(_MainTex, v_uv + step).a - texture(_MainTex, v_uv - step).a;
    vec3 color = mark.rgb * v_light * (1.0 + slope * glocal_decal_height * 1.5);
    fragColor = vec4(color, clamp(mark.a * global_decal_intensity, 0.0, 1.0));
}
