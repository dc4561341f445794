// A shape's outline, widened here so that moving it costs no new mesh. LineShaderCPU does the same on the CPU: change both.
//
// inNormal, inPosition, inTangent   the previous outline point, this one and the next
// inUv0                             u, v, border flag
// inUv1                             vertex number, then the widths at the three points

VARYING vec4 color;
VARYING vec2 uv;

#ifdef VERTEX
#include "ZarovuVoriru/Corners.glsl"

// Screen heights per unit of stroke width.
float widthScale()
{
#if defined(STROKE_RENDER_SCREEN_SPACE_PIXELS)
    return 1.0 / viewportSize.y;
#elif defined(STROKE_RENDER_SHAPE_SPACE_FACING_CAMERA)
    return 1.0 / (1.0 - (worldToCamera * (objectToWorld * vec4(inPosition, 1.0))).z);
#else
    return 1.0;
#endif
}

// Clip space, stretched so that x and y have the same unit.
vec3 toScreen(vec4 clip)
{
    return clip.xyz / clip.w * vec3(viewportSize.x / viewportSize.y, 1.0, 1.0);
}

void main()
{
    int number = int(inUv1.x + 0.5), border = int(inUv0.z + 0.5);
    float halfWidth = inUv1.z * 0.5;
    vec2 lineUv = inUv0.xy;

#ifdef STROKE_RENDER_SHAPE_SPACE
    vec2 offset = cornerOffset(inNormal - inPosition, inTangent.xyz - inPosition, number, border, lineUv.y);
    gl_Position = objectToClip(inPosition + vec3(offset * halfWidth, 0.0));
#else
    vec4 clip = objectToClip(inPosition);
    vec3 here = toScreen(clip);
    vec3 back = inNormal == inPosition ? vec3(0.0) : toScreen(objectToClip(inNormal)) - here;
    vec3 ahead = inTangent.xyz == inPosition ? vec3(0.0) : toScreen(objectToClip(inTangent.xyz)) - here;

    // Clip space is two units high.
    vec2 offset = cornerOffset(back, ahead, number, border, lineUv.y) * (halfWidth * widthScale() * 2.0);
    gl_Position = clip + vec4(offset.x * viewportSize.y / viewportSize.x, offset.y, 0.0, 0.0) * clip.w;
#endif

    color = inColor * _Color * _BaseColor;
    uv = placeMainTexture(lineUv);
}
#endif

#ifdef FRAGMENT
void main()
{
#ifdef TEXTURED
    emit(color * sampleMainTexture(uv));
#else
    emit(color);
#endif
}
#endif
