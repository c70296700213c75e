@shader "Vantor/Depth Of Field"
@property _BlurAmount float 1
@keywords ISDEPTH
#include "soften.glsl"

uniform sampler2D _BlurTex;
uniform sampler2D _CameraDepthTexture;
uniform float _BlurAmount;
uniform float _Focus;
uniform float _Aperture;

@pass Blur
@fragment
void main() { fragColor = soften(v_uv, _BlurAmount); }

@pass Composite
@fragment
void main()
{
    vec4 sharp = texture(_MainTex, v_uv);
#ifdef ISDEPTH
    float depth = eyeDepth(texture(_CameraDepthTexture, v_uv).r);
    float share = abs(depth - _Focus) / depth * _Aperture;
#else
    float share = 1.0 - sharp.a;
#endif
    fragColor = vec4(mix(sharp.rgb, texture(_BlurTex, v_uv).rgb, min(share, 1.0)), 1.0);
}
