// Glyphs from the distance-field atlas. UVs are in texels.

#include "PlainVertex.glsl"

#ifdef FRAGMENT
const float Spread = 10.0; // GlyphAtlas.Spread

float coverageAt(vec2 texel, float edgeWidth)
{
    float field = textureLod(_MainTex, texel / vec2(textureSize(_MainTex, 0)), 0.0).r;
    return clamp((field - 0.5) * 2.0 * Spread / edgeWidth + 0.5, 0.0, 1.0);
}

void main()
{
    vec2 dx = dFdx(uv), dy = dFdy(uv);
    float texelsPerPixel = sqrt(0.5 * (dot(dx, dx) + dot(dy, dy)));

    // Four samples on a turned grid: the stems of small text are thinner than a pixel, and one sample would make them uneven.
    float edgeWidth = clamp(texelsPerPixel * 0.5, 1e-3, 2.0 * Spread);
    vec2 a = 0.1 * dx + 0.3 * dy, b = 0.3 * dx - 0.1 * dy;
    float coverage = coverageAt(uv + a, edgeWidth) + coverageAt(uv - a, edgeWidth)
        + coverageAt(uv + b, edgeWidth) + coverageAt(uv - b, edgeWidth);
    emit(vec4(color.rgb, color.a * coverage * 0.25));
}
#endif
