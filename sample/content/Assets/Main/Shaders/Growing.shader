// A building under construction: solid up to _Progress, and above that a scaffold of lines with a band that scans it.
@shader "Sample/Growing"
@queue AlphaTest
@cull off
#include "kiln/lighting.glsl"

uniform float _Progress;
uniform float _ScanProgress;
uniform float _GridProgress;
uniform float _GridYOffset;
uniform float _GlassProgress;
uniform float _BuildingHeight;
uniform vec4 _WorldPivot;
varying vec3 v_color;
varying vec3 v_local;

@vertex
void main()
{
    vec3 world = objectToWorld(a_position);
    vec3 normal = normalToWorld(a_normal);
    v_color = a_color.rgb * (ambientLight(normal) + directLight(normal));
    v_local = world - _WorldPivot.xyz;
    gl_Position = worldToClip(world);
}

@fragment
const vec3 GLOW = vec3(1.0, 0.82, 0.35);
const vec3 SCAFFOLD = vec3(0.52, 0.35, 0.22);

void main()
{
    float level = v_local.y / _BuildingHeight;
    vec3 toLine = abs(fract((v_local + vec3(0.0, _GridYOffset, 0.0)) * 2.5) - 0.5);
    bool isScaffold = level < _GridProgress + 0.6 && min(toLine.x, toLine.y) < 0.1;
    if (level > _Progress && !isScaffold)
        discard;

    vec3 color = level > _Progress ? SCAFFOLD : v_color * mix(0.85, 1.0, _GlassProgress);
    fragColor = vec4(mix(color, GLOW, step(abs(level - _ScanProgress), 0.025)), 1.0);
}
