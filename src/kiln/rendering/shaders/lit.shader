@shader "Kiln/Lit"
@property _MainTex texture white
@property _Color color 1 1 1 1
@property _EmissionColor color 0 0 0 1
@property _Cutoff float 0.5
@property _SrcBlend float 1
@property _DstBlend float 0
@property _ZWrite float 1
@property _Cull float 2
@keywords ALPHA_TEST
#include "kiln/lighting.glsl"

uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform vec3 _EmissionColor;
uniform float _Cutoff;
varying vec2 v_uv;

// Light is worked out at the vertices: a software rasteriser pays for every pixel.
@pass RpxForward
@blend [_SrcBlend] [_DstBlend]
@zwrite [_ZWrite]
@cull [_Cull]

varying vec4 v_color;
#ifdef KILN_SHADOWS
varying vec3 v_direct;
varying vec4 v_shadow;
#endif
#ifdef KILN_FOG
varying float v_distance;
#endif

@vertex
void main()
{
    vec3 world = objectToWorld(a_position);
    vec3 normal = normalToWorld(a_normal);
    vec4 albedo = vertexColor() * _Color;
    v_uv = tile(a_uv0.xy, _MainTex_ST);
#ifdef KILN_SHADOWS
    v_color = albedo * vec4(ambientLight(normal), 1.0);
    v_direct = albedo.rgb * directLight(normal);
    v_shadow = shadowCoord(world, normal);
#else
    v_color = albedo * vec4(ambientLight(normal) + directLight(normal), 1.0);
#endif
#ifdef KILN_FOG
    v_distance = fogDistance(world);
#endif
    gl_Position = worldToClip(world);
}

@fragment
void main()
{
    vec4 color = v_color;
#ifdef KILN_SHADOWS
    color.rgb += v_direct * shadowAt(v_shadow);
#endif
    color *= texture(_MainTex, v_uv);
#ifdef ALPHA_TEST
    if (color.a < _Cutoff)
        discard;
#endif
    color.rgb += _EmissionColor;
#ifdef KILN_FOG
    color.rgb = applyFog(color.rgb, v_distance);
#endif
    fragColor = color;
}

@pass ShadowCaster
@cull off
@offset 2 2

@vertex
void main()
{
    v_uv = tile(a_uv0.xy, _MainTex_ST);
    gl_Position = objectToClip(a_position);
}

@fragment
void main()
{
#ifdef ALPHA_TEST
    if (texture(_MainTex, v_uv).a * _Color.a < _Cutoff)
        discard;
#endif
}
