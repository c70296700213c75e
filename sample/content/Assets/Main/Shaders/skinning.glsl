// Poses a vertex by the bones of the frame that GPUSkinningAnimator shows: the first three rows of each bone's matrix, as the baked
// texture holds them. They come as uniforms, read by index, since the rasteriser in software is several times slower to fetch a texel.
// Each number of a_uv1 is a bone's index plus half its weight, the bones that move the vertex first.
#include "kiln/common.glsl"

#ifdef VERTEX
// Room for 128 bones.
uniform vec4 _GPUSKin_Bones[384];
// The width, the height and the floats of a frame, as the baked picture has them; and the most bones of a vertex.
uniform vec4 _GPUSKin_TextureSize;

// Adds a bone's matrix, by its weight, from a number of a_uv1.
void addBone(inout mat3x4 sum, float bone)
{
    int at = int(bone) * 3;
    sum += mat3x4(_GPUSKin_Bones[at], _GPUSKin_Bones[at + 1], _GPUSKin_Bones[at + 2]) * (fract(bone) * 2.0);
}

// Multiply a row vector by it.
mat3x4 skinMatrix()
{
    int bones = int(_GPUSKin_TextureSize.w);

    // The rasteriser in software works out every bone that it reaches, whatever the weight, so the draw passes over the bones that no
    // vertex of the mesh has. A bone of weight 0 adds nothing.
    mat3x4 sum = mat3x4(0.0);
    addBone(sum, a_uv1.x);
    if (bones > 1)
        addBone(sum, a_uv1.y);
    if (bones > 2)
        addBone(sum, a_uv1.z);
    if (bones > 3)
        addBone(sum, a_uv1.w);

    return sum;
}
#endif
