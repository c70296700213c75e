@shader "Custom/ImageGray"
#include "gray.glsl"
