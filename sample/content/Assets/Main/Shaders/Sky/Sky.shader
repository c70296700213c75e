// Single scattering in a flat atmosphere, worked out for each pixel, with the sun, the moon and the glow of space behind it.
// What is the same for every pixel is worked out at the three corners of the screen's triangle instead: under a software
// rasteriser a shader computes even a uniform's exponential once for each pixel.
@shader "NimbraPro/NimbraboxPro_Mobile"
@property _NimbraSkyboxOcean float 1
@keywords NIMBRA_SUNDISK NIMBRA_HDR_MODE TOGGLE_FOG
#include "kiln/sky.glsl"

uniform vec3 _NimbraRayleigh; // the air's optical depth straight up
uniform vec3 _NimbraColor;
uniform float _NimbraExposure;
uniform float _NimbraMieG;
uniform float _NimbraMieScale;
uniform float _NimbraGroundOffset;
uniform float _NimbraAltitudeScale;
uniform float _NimbraSkyboxOcean;
uniform vec4 _NimbraNightParams; // how far night has come, 1, the glow of space
uniform vec4 _SunDirSize;
uniform vec4 _MoonDirSize;
uniform vec4 _MoonInnerCorona;
uniform vec4 _MoonOuterCorona;
uniform vec3 _FogColor;

const float SCALE_HEIGHT = 8000.0;

// How much air a ray crosses, against one that goes straight up.
float airMass(float up) { return 1.0 / (max(up, 0.0) + 0.06); }

flat varying vec3 v_air;       // the air's optical depth above the eye
flat varying vec3 v_sunlight;  // the sun's light through the least air that it crosses
flat varying vec3 v_reddening; // how much more the light loses low in the sky
flat varying vec3 v_mie;       // the scale of the glow around the sun, and the two terms of its falloff
flat varying vec3 v_tint;

// The screen's triangle, as every sky box has it, and the constants.
@vertex
void main()
{
    gl_Position = vec4(a_position.xy, 1.0, 1.0);
    v_direction = (_SkyRays * gl_Position).xyz;

    v_air = _NimbraRayleigh * exp(-max(_WorldSpaceCameraPos.y + _NimbraGroundOffset, 0.0) * _NimbraAltitudeScale / SCALE_HEIGHT);
    vec3 sunAir = v_air * airMass(_SunDirSize.y);
    v_sunlight = exp(-sunAir * 0.15) * smoothstep(-0.25, 0.1, _SunDirSize.y);
    v_reddening = sunAir * 1.1;
    float g = _NimbraMieG;
    v_mie = vec3(0.012 * _NimbraMieScale * (1.0 - g * g), 1.0 + g * g, 2.0 * g);
    v_tint = _NimbraColor * _NimbraExposure;
}

@fragment
const float DISC = 0.0004;
const vec3 SPACE = vec3(0.1, 0.17, 0.42);

float disc(float facing, float size) { return smoothstep(1.0 - DISC * size * size, 1.0 - DISC * size * size * 0.8, facing); }

vec3 corona(vec4 ring, float facing) { return ring.rgb * 0.25 / (1.0 + ring.w * 4.0 * (1.0 - facing)); }

void main()
{
    vec3 view = normalize(v_direction);
    float up = _NimbraSkyboxOcean > 0.5 ? abs(view.y) : view.y;
    float toSun = dot(view, _SunDirSize.xyz);
    float toMoon = dot(view, _MoonDirSize.xyz);

    // Low in the sky, the light has come a long way and has lost its blue.
    float low = 1.0 - max(up, 0.0), low2 = low * low;
    vec3 sunlight = v_sunlight * exp(-v_reddening * (low2 * low2 * low));
    float falloff = v_mie.y - v_mie.z * toSun;
    float mie = v_mie.x / (falloff * sqrt(falloff));
    vec3 color = sunlight * ((1.0 - exp(-v_air * airMass(up) * 1.3)) * (1.0 + 0.25 * toSun * toSun) + mie) * v_tint;
#ifdef NIMBRA_SUNDISK
    color += sunlight * disc(toSun, _SunDirSize.w) * 12.0;
#endif
    color += SPACE * _NimbraNightParams.z * (1.6 - up) + corona(_MoonInnerCorona, toMoon) + corona(_MoonOuterCorona, toMoon);
    color += disc(toMoon, _MoonDirSize.w) * _NimbraNightParams.x * 2.5;
#ifndef NIMBRA_HDR_MODE
    color = 1.0 - exp(-color);
#endif
#ifdef TOGGLE_FOG
    color = mix(_FogColor, color, smoothstep(0.0, 0.07, view.y));
#endif
    fragColor = vec4(color, 1.0);
}
