@shader "Text/Distance Field"
@property _MainTex texture white
@property _Color color 1 1 1 1
@property _OutlineColor color 0 0 0 1
@property _OutlineWidth float 0
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull off
#include "kiln/common.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _OutlineColor;
uniform float _OutlineWidth; // 0 to 1, of the field's reach
varying vec2 v_uv;
varying vec4 v_color;

@vertex
void main()
{
    v_uv = a_uv0.xy;
    v_color = vertexColor() * _Color;
    gl_Position = objectToClip(a_position);
}

@fragment
void main()
{
    // The field changes by a twelfth for each texel; the edge is softened over one pixel of the screen.
    vec2 texels = v_uv * vec2(textureSize(_MainTex, 0));
    float softness = clamp(length(vec2(length(dFdx(texels)), length(dFdy(texels)))) * 0.707 / 12.0, 1e-4, 0.9);
    float inside = texture(_MainTex, v_uv).a - 0.5;
    float face = clamp(inside / softness + 0.5, 0.0, 1.0);
    float rim = clamp((inside + _OutlineWidth * (0.5 - softness * 0.5)) / softness + 0.5, 0.0, 1.0);
    float alpha = face + (rim - face) * _OutlineColor.a;
    fragColor = vec4(mix(_OutlineColor.rgb, v_color.rgb, face / max(alpha, 1e-4)), alpha * v_color.a);
}
