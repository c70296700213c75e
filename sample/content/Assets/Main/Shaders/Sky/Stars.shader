// Spreads each star's four corners on the screen, behind everything else.
// NimbraPro draws nothing while the night fade is at most 0.3, where this leaves every star off the screen.
@shader "Hidden/NimbraPro/Stars"
@property _StarIntensity float 1
@queue Transparent-200
@blend SrcAlpha One
@zwrite off
@cull off
#include "kiln/common.glsl"

uniform mat4 _NimbraSpaceRotation;
uniform vec4 _NimbraNightParams;
uniform float _StarIntensity;
varying vec2 v_corner;
varying vec4 v_color;

@vertex
void main()
{
    vec3 direction = mat3(_NimbraSpaceRotation) * a_position;
    float twinkle = 0.85 + 0.15 * sin(_Time.w + a_position.x * 400.0);
    v_corner = a_uv0.xy;
    float darkness = smoothstep(0.3, 1.0, _NimbraNightParams.x) * smoothstep(0.02, 0.2, direction.y);
    v_color = vec4(a_color.rgb, a_color.a * twinkle * _StarIntensity * darkness);
    vec4 clip = _ViewProjection * vec4(direction, 0.0);
    clip.xy += v_corner * _ScreenParams.zw * (3.0 + 2.5 * a_color.a) * clip.w;
    gl_Position = v_color.a > 0.004 ? clip.xyww : vec4(2.0, 2.0, 2.0, 1.0);
}

@fragment
void main() { fragColor = vec4(v_color.rgb, v_color.a * max(1.0 - length(v_corner), 0.0)); }
