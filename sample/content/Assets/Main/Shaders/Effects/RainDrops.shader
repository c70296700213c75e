// Drops that slide down the lens, one to a cell; each shows the picture upside down.
@shader "Vantor/Rain Drops"
@property _Columns float 18
@property _FallSpeed float 0.5
#include "kiln/blit.glsl"

uniform sampler2D _BlurTex;
uniform float _Columns;
uniform float _FallSpeed;

@fragment
float chance(vec2 cell) { return fract(sin(dot(cell, vec2(12.9898, 78.233))) * 43758.547); }

void main()
{
    vec2 grid = v_uv * _Columns * vec2(1.0, _MainTex_TexelSize.w / _MainTex_TexelSize.z);
    grid.y += _Time.y * _FallSpeed * (0.3 + chance(vec2(floor(grid.x), 0.5)));
    float seed = chance(floor(grid));
    vec2 offset = (fract(grid) - 0.3 - 0.4 * fract(seed * vec2(17.0, 43.0))) / (0.08 + 0.3 * seed) * vec2(1.0, 0.8);
    float drop = seed < 0.45 ? smoothstep(0.0, 0.2, 1.0 - length(offset)) : 0.0;
    fragColor = texture(_BlurTex, v_uv - offset * drop * 0.025) + vec4(vec3(drop * offset.y * 0.12), 0.0);
}
