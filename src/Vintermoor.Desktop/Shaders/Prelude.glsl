// Put in front of every shader. The shader "Some Folder/Name" is the file Shaders/SomeFolder/Name.glsl, compiled once with
// VERTEX and once with FRAGMENT defined, along with the material's keywords. A line #include "Folder/File.glsl" inserts a file.
// A uniform takes the material property of its name; where there is none it keeps its initialiser, and a texture reads white.
// TEXTURED is defined when the draw has a main texture.

uniform mat4 worldToCamera;
uniform mat4 projection;
uniform vec2 viewportSize; // pixels

uniform vec4 _Color = vec4(1.0);
uniform vec4 _BaseColor = vec4(1.0); // a second tint, which OverrideColor sets
uniform vec4 _MainTex_ST = vec4(1.0, 1.0, 0.0, 0.0);

#ifdef VERTEX
#define VARYING out

layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec4 inTangent;
layout(location = 3) in vec4 inColor;
layout(location = 4) in vec4 inUv0;
layout(location = 5) in vec4 inUv1;
layout(location = 6) in vec4 inUv2;
layout(location = 7) in vec4 inUv3;

#ifdef INSTANCED
layout(location = 8) in mat4 objectToWorld;
#else
uniform mat4 objectToWorld;
#endif

vec4 objectToClip(vec3 position)
{
    return projection * (worldToCamera * (objectToWorld * vec4(position, 1.0)));
}

vec2 placeMainTexture(vec2 uv)
{
    return uv * _MainTex_ST.xy + _MainTex_ST.zw;
}
#endif

#ifdef FRAGMENT
#define VARYING in

uniform sampler2D _MainTex;
uniform vec4 drawTint = vec4(1.0);
uniform vec2 scissorCorner;
uniform vec4 roundedClipBox; // centre and half size, in pixels
uniform float roundedClipRadius; // 0 for no clip

out vec4 premultipliedOutput;

// Textures are stored premultiplied, so that filtering leaves no dark fringe; this gives straight alpha.
vec4 sampleMainTexture(vec2 uv)
{
    vec4 texel = texture(_MainTex, uv);
    return vec4(texel.rgb / max(texel.a, 1e-5), texel.a);
}

// How far a point lies outside a box around the origin; negative inside.
float roundedBoxDistance(vec2 point, vec2 halfSize, float radius)
{
    vec2 past = abs(point) - halfSize + radius;
    return length(max(past, 0.0)) + min(max(past.x, past.y), 0.0) - radius;
}

// Every fragment shader ends by calling this with a colour of straight alpha.
void emit(vec4 color)
{
    // When it multisamples, Mesa's software rasteriser lets half a pixel past the scissor's lower edges.
    if (any(lessThan(gl_FragCoord.xy, scissorCorner)))
        discard;
    color = clamp(color * drawTint, 0.0, 1.0);
    if (roundedClipRadius > 0.0)
        color.a *= clamp(0.5 - roundedBoxDistance(gl_FragCoord.xy - roundedClipBox.xy, roundedClipBox.zw, roundedClipRadius), 0.0, 1.0);
    premultipliedOutput = vec4(color.rgb * color.a, color.a);
}
#endif
