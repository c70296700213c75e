// Glyphs from the font's atlas; a quad that has second texture coordinates is an emoji, and keeps its own colours.
@shader "Sample/EmojiText"
@property _MainTex texture white
@property _EmojiTex texture clear
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull off
#include "kiln/common.glsl"

uniform sampler2D _MainTex;
uniform sampler2D _EmojiTex;
varying vec4 v_uv;
varying vec4 v_color;

@vertex
void main()
{
    v_uv = vec4(a_uv0.xy, a_uv1.xy);
    v_color = vertexColor();
    gl_Position = objectToClip(a_position);
}

@fragment
void main()
{
    vec4 glyph = texture(_MainTex, v_uv.xy) * v_color;
    vec4 emoji = texture(_EmojiTex, v_uv.zw) * vec4(1.0, 1.0, 1.0, v_color.a);
    fragColor = v_uv.w > 0.0 ? emoji : glyph;
}
