@shader "Sample/GroundShadow"
#include "ground_shadow.glsl"
