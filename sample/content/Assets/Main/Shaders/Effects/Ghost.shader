// An afterimage: it glows where its surface turns away from the camera.
@shader "Vantor/Character_Ghost"
@property _MainTex texture white
@property _Color color 1 1 1 1
@property _FresnelStrength float 1
@property _FresnelColorStrength float 1
@property _MainTexStrength float 0
@property _Alpha float 1
@queue Transparent
@blend SrcAlpha One
@zwrite off
#include "kiln/common.glsl"

uniform sampler2D _MainTex;
uniform vec3 _Color;
uniform float _FresnelStrength;
uniform float _FresnelColorStrength;
uniform float _MainTexStrength;
uniform float _Alpha;
varying vec2 v_uv;
varying float v_facing;

@vertex
void main()
{
    vec3 world = objectToWorld(a_position);
    v_uv = a_uv0.xy;
    v_facing = abs(dot(normalToWorld(a_normal), normalize(_WorldSpaceCameraPos - world)));
    gl_Position = worldToClip(world);
}

@fragment
void main()
{
    float rim = 0.3 + pow(max(1.0 - v_facing, 0.001), _FresnelStrength);
    fragColor = vec4(_Color * rim * _FresnelColorStrength * 2.0 + texture(_MainTex, v_uv).rgb * _MainTexStrength, _Alpha);
}
