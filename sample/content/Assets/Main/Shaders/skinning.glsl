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

// Adds a bone's matrix, by its weight, from a number of a_uv1.
void addBone(inout mat3x4 sum, int frame, float bone)
{
    int at = frame + int(bone) * 3;
    sum += mat3x4(boneRow(at), boneRow(at + 1), boneRow(at + 2)) * (fract(bone) * 2.0);
}

// Multiply a row vector by it.
mat3x4 skinMatrix()
{
    int frame = int(_GPUSKin_ClipParams.x + _GPUSKin_ClipParams.y * _GPUSKin_TextureSize.z) >> 2;
    int bones = int(_GPUSKin_TextureSize.w);

    // The rasteriser in software looks up every bone that it reaches, whatever the weight, so the draw passes over the bones that no
    // vertex of the mesh has. A bone of weight 0 adds nothing.
    mat3x4 sum = mat3x4(0.0);
    addBone(sum, frame, a_uv1.x);
    if (bones > 1)
        addBone(sum, frame, a_uv1.y);
    if (bones > 2)
        addBone(sum, frame, a_uv1.z);
    if (bones > 3)
        addBone(sum, frame, a_uv1.w);

    return sum;
}
#endif
