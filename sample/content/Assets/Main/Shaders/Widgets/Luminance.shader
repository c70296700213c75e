@shader "Custom/Luminance"
#include "gray.glsl"
