// A zone from afar. Its picture has the shape in alpha, and in red how near the border is.
@shader "Sample/Zone"
@property _MainTex texture white
@property _SplashTex texture black
@property _SolidOutline color 1 1 1 1
@property _InnerColor color 1 1 1 1
@property _OutlineColor color 0 0 0 0
@property _GlowColor color 0 0 0 0
@queue Transparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@ztest Always
@cull off
#include "kiln/common.glsl"

uniform sampler2D _MainTex;
uniform sampler2D _SplashTex;
uniform vec4 _SplashTex_ST;
uniform vec4 _SolidOutline; // the tint
uniform vec4 _InnerColor;
uniform vec4 _OutlineColor; // set only once a change of owner has been animated
uniform vec4 _GlowColor;
uniform float _BaseAlpha;
uniform float _InnerColorIntensity;
uniform float _SplashAlpha;
uniform float _Angle;
varying vec2 v_uv;
varying vec2 v_splash;

@vertex
void main()
{
    vec3 world = objectToWorld(a_position);
    float angle = radians(_Angle);
    v_uv = a_uv0.xy;
    v_splash = tile(mat2(cos(angle), sin(angle), -sin(angle), cos(angle)) * world.xz * 0.01, _SplashTex_ST);
    gl_Position = worldToClip(world);
}

@fragment
void main()
{
    vec4 shape = textureLod(_MainTex, v_uv, 0.0);
    float rim = shape.r * _InnerColorIntensity;
    vec3 glow = mix(_InnerColor.rgb, mix(_GlowColor.rgb, _OutlineColor.rgb, shape.r), _GlowColor.a);
    float alpha = _BaseAlpha + textureLod(_SplashTex, v_splash, 0.0).r * _SplashAlpha;
    fragColor = vec4(mix(_SolidOutline.rgb, glow, rim), mix(alpha, 1.0, rim) * shape.a);
}
