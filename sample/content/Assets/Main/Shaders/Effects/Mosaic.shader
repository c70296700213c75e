@shader "Vantor/Mosaic"
@property _TileSize float 16
#include "kiln/blit.glsl"

uniform vec4 _Rectangle; // left, bottom, right, top, in fractions of the screen
uniform float _TileSize;

@fragment
void main()
{
    vec2 size = _TileSize * _MainTex_TexelSize.xy;
    bool isInside = v_uv == clamp(v_uv, _Rectangle.xy, _Rectangle.zw);
    fragColor = texture(_MainTex, isInside ? (floor(v_uv / size) + 0.5) * size : v_uv);
}
