// A whole shader but for its name and state: texture times colour times vertex colour.
#include "kiln/common.glsl"
@property _Color color 1 1 1 1

uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
varying vec2 v_uv;
varying vec4 v_color;

@vertex
void main()
{
    v_uv = tile(a_uv0.xy, _MainTex_ST);
    v_color = vertexColor() * _Color;
    gl_Position = objectToClip(a_position);
}

@fragment
void main() { fragColor = texture(_MainTex, v_uv) * v_color; }

@common
