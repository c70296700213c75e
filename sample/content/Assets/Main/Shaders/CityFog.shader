// Clouds over what the fog mask leaves dark. The mask's green channel is the lifted area with its narrow edge; the colour is the
// light of the hour, which the scene sets.
@shader "Sample/CityFog"
@property _MainTex texture black
@property _Color color 1 1 1 1
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@ztest Always
#include "kiln/common.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color;
varying vec2 v_ground;

@vertex
void main()
{
    v_ground = objectToWorld(a_position).xz;
    gl_Position = objectToClip(a_position);
}

@fragment
void main()
{
    vec4 mask = texture(_MainTex, v_ground / 80.0);
    float billow = sin(v_ground.x * 0.35 + _Time.y * 0.5) * sin(v_ground.y * 0.3 - _Time.y * 0.3);
    fragColor = vec4((vec3(0.78, 0.82, 0.88) + billow * 0.03) * _Color.rgb, (1.0 - 0.5 * (mask.g + mask.r)) * 0.94);
}
