@shader "UI/GrayETC1"
#include "gray.glsl"
