#include "flat.glsl"

@fragment
void main()
{
    vec4 color = texture(_MainTex, v_uv) * v_color;
    fragColor = vec4(vec3(luminance(color.rgb)), color.a);
}
