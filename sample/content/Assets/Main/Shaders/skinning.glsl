// Poses a vertex from a baked bone texture. A texel is four floats, and a bone the first three rows of its matrix.
// Each number of a_uv1 is a bone's index plus half its weight, the bones that move the vertex first.
#include "kiln/common.glsl"

#ifdef VERTEX
uniform sampler2D _GPUSKin_Matrix;
// The width, the height and the floats of a frame, as the baked picture has them, four to a texel here; and the most bones of a vertex.
uniform vec4 _GPUSKin_TextureSize;
uniform vec4 _GPUSKin_ClipParams;  // the clip's first float, the frame

vec4 boneRow(int at)
{
    int width = int(_GPUSKin_TextureSize.x) >> 2;
    return texelFetch(_GPUSKin_Matrix, ivec2(at % width, at / width), 0);
}

// Multiply a row vector by it.
mat3x4 skinMatrix()
{
    int frame = int(_GPUSKin_ClipParams.x + _GPUSKin_ClipParams.y * _GPUSKin_TextureSize.z) >> 2;
    mat3x4 sum = mat3x4(0.0);

    // The rasteriser in software looks up every bone that the loop reaches, whatever the weight.
    int bones = int(_GPUSKin_TextureSize.w);
    for (int i = 0; i < bones; i++)
    {
        float weight = fract(a_uv1[i]) * 2.0;
        int at = frame + int(a_uv1[i]) * 3;
        if (weight > 0.0)
            sum += mat3x4(boneRow(at), boneRow(at + 1), boneRow(at + 2)) * weight;
    }

    return sum;
}
#endif
