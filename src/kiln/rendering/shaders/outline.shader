@shader "Hidden/Outline"
#include "kiln/blit.glsl"

uniform vec4 _Color;
uniform vec2 _Outline; // the object's number in the mask, the width in pixels

float isObject(vec2 offset) { return step(abs(textureLod(_MainTex, v_uv + offset, 0.0).r - _Outline.x), 0.5 / 255.0); }

// Into a clear layer, from the mask: the colour as it covers, and in alpha how much it covers.
@pass Layer
@blend One OneMinusSrcAlpha
@fragment
void main()
{
    vec2 reach = _MainTex_TexelSize.xy * _Outline.y;
    float beside = isObject(reach) + isObject(-reach) + isObject(vec2(reach.x, -reach.y)) + isObject(vec2(-reach.x, reach.y));
    if (beside == 0.0 || isObject(vec2(0.0)) > 0.0)
        discard;
    fragColor = vec4(_Color.rgb * _Color.a, _Color.a);
}

// The layer over the target.
@pass Over
@blend One OneMinusSrcAlpha
@fragment
void main() { fragColor = textureLod(_MainTex, v_uv, 0.0); }
