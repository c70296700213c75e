// The vertex stage of a sky box; v_direction, once normalised, is where the pixel looks.
#include "kiln/common.glsl"
@queue Background
@cull off
@zwrite off

uniform mat4 _SkyRays;
varying vec3 v_direction;

@vertex
void main()
{
    gl_Position = vec4(a_position.xy, 1.0, 1.0);
    v_direction = (_SkyRays * gl_Position).xyz;
}

@common
