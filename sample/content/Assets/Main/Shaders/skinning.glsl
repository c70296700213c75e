// Poses a vertex from a baked bone texture. A texel is one float, and a bone the first three rows of its matrix.
// Each number of a_uv1 is a bone's index plus half its weight.
#include "kiln/common.glsl"

#ifdef VERTEX
uniform sampler2D _GPUSKin_Matrix;
uniform vec4 _GPUSKin_TextureSize; // width, height, texels per frame
uniform vec4 _GPUSKin_ClipParams;  // the clip's first texel, the frame

float boneFloat(int index)
{
    int width = int(_GPUSKin_TextureSize.x);
    uvec4 bytes = uvec4(texelFetch(_GPUSKin_Matrix, ivec2(index % width, index / width), 0) * 255.0 + 0.5);
    return uintBitsToFloat(bytes.r | bytes.g << 8 | bytes.b << 16 | bytes.a << 24);
}

vec4 boneRow(int at) { return vec4(boneFloat(at), boneFloat(at + 1), boneFloat(at + 2), boneFloat(at + 3)); }

// Multiply a row vector by it.
mat3x4 skinMatrix()
{
    int frame = int(_GPUSKin_ClipParams.x + _GPUSKin_ClipParams.y * _GPUSKin_TextureSize.z);
    mat3x4 sum = mat3x4(0.0);
    for (int i = 0; i < 4; i++)
    {
        float weight = fract(a_uv1[i]) * 2.0;
        int at = frame + int(a_uv1[i]) * 12;
        if (weight > 0.0)
            sum += mat3x4(boneRow(at), boneRow(at + 4), boneRow(at + 8)) * weight;
    }

    return sum;
}
#endif
