@shader "Sample/SkinnedShadow"
#define SKINNED
#include "skinning.glsl"
#include "ground_shadow.glsl"
