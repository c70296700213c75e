@shader "Hidden/Silhouette"
@cull off
@zwrite off
@ztest Always
#include "kiln/unlit.glsl"

uniform float _Cutoff;

@fragment
void main()
{
    if (texture(_MainTex, v_uv).a < _Cutoff)
        discard;
    fragColor = _RendererColor;
}
