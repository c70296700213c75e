// What every shader needs: the mesh's attributes, the matrices, and the camera.
@keywords KILN_INSTANCED

uniform mat4 _View;
uniform mat4 _Projection;
uniform mat4 _ViewProjection;
uniform vec3 _WorldSpaceCameraPos;
uniform vec4 _ProjectionParams; // 1 when orthographic, near, far, 1 / far
uniform vec4 _ScreenParams;     // width, height, 1 / width, 1 / height
uniform vec4 _Time;             // seconds / 20, seconds, seconds * 2, seconds * 3
uniform vec4 _RendererColor;

#ifdef VERTEX
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec4 a_color;
layout(location = 3) in vec4 a_uv0;
layout(location = 4) in vec4 a_uv1;

#ifdef KILN_INSTANCED
layout(location = 5) in mat4 _ObjectToWorld;
#else
uniform mat4 _ObjectToWorld;
#endif

vec3 objectToWorld(vec3 position) { return (_ObjectToWorld * vec4(position, 1.0)).xyz; }
vec4 worldToClip(vec3 position) { return _ViewProjection * vec4(position, 1.0); }
vec4 objectToClip(vec3 position) { return worldToClip(objectToWorld(position)); }
vec4 vertexColor() { return a_color * _RendererColor; }

// Dividing by the squared scale makes the matrix its own inverse transpose, as long as it has no shear.
vec3 normalToWorld(vec3 normal)
{
    mat3 m = mat3(_ObjectToWorld);
    return normalize(m * (normal / max(vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])), 1e-12)));
}
#else
vec2 screenUv() { return gl_FragCoord.xy * _ScreenParams.zw; }
#endif

vec2 tile(vec2 uv, vec4 tilingAndOffset) { return uv * tilingAndOffset.xy + tilingAndOffset.zw; }
float luminance(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

// From a value of "_CameraDepthTexture" to the distance ahead of the camera.
float eyeDepth(float depth)
{
    float near = _ProjectionParams.y;
    float far = _ProjectionParams.z;
    return mix(near * far / (far - depth * (far - near)), mix(near, far, depth), _ProjectionParams.x);
}
