// A layer of drifting noise, seen on the inside of a dome that stays around the camera.
@shader "NimbraPro/Clouds2D"
@property _MainTex texture black
@property _Cover float 0.45
@queue Transparent-100
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull Front
#include "kiln/common.glsl"

uniform sampler2D _MainTex;
uniform float _Cover;
uniform vec3 _FogColor;
uniform float _NimbraExposure_Mediump;
uniform vec4 _CenterPos; // the point over which the layer hangs still; the camera moves beneath it
varying vec3 v_direction;

@vertex
void main()
{
    v_direction = a_position;
    gl_Position = (_ViewProjection * vec4(a_position, 0.0)).xyww;
}

@fragment
void main()
{
    vec3 view = normalize(v_direction);
    vec2 uv = view.xz / (max(view.y, 0.0) + 0.12) * 0.11 + (_WorldSpaceCameraPos.xz - _CenterPos.xz) * 0.0015 + _Time.x * 0.03;
    float thickness = texture(_MainTex, uv).r * 0.7 + texture(_MainTex, uv * 3.7).r * 0.3 + _Cover - 1.0;
    vec3 color = _FogColor * (1.0 + 0.07 * _NimbraExposure_Mediump - 0.7 * thickness);
    fragColor = vec4(color, smoothstep(0.0, 0.2, thickness) * smoothstep(0.0, 0.12, view.y));
}
