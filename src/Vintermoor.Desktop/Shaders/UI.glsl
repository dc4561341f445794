// A panel of the UI: a rounded rectangle that may be hollow, blurred, partly filled or textured. Lengths are in its own units.

uniform vec4 _Size;    // of the panel, then of the slightly larger quad
uniform vec4 _Corners; // top left, top right, bottom right, bottom left
uniform vec4 _Edge;    // outline width, softness, fill amount, fill direction
uniform vec4 _Region = vec4(0.0, 0.0, 1.0, 1.0);
uniform float _IsDistanceField;

// A further cut, in screen pixels (x, y, width, height). With an inner radius, it fades from there to the outer one.
uniform vec4 _CornerMaskRect = vec4(0.0, 0.0, -1.0, -1.0);
uniform float _OuterCornerRadius;
uniform float _InnerCornerRadius;

VARYING vec2 point; // from the centre

#ifdef VERTEX
void main()
{
    gl_Position = objectToClip(inPosition);
    point = inPosition.xy * _Size.zw;
}
#endif

#ifdef FRAGMENT
const float Tau = 6.2831853;

float shapeCoverage(float pixel)
{
    vec2 side = point.x < 0.0 ? _Corners.xw : _Corners.yz;
    float outside = roundedBoxDistance(point, 0.5 * _Size.xy, point.y > 0.0 ? side.x : side.y);
    if (_Edge.x > 0.0)
        outside = max(outside, -outside - _Edge.x);
    return _Edge.y > pixel ? smoothstep(-_Edge.y, _Edge.y, -outside) : clamp(0.5 - outside / pixel, 0.0, 1.0);
}

float fillCoverage(vec2 fraction, float pixel)
{
    float amount = _Edge.z;
    float inside = _Edge.w < 0.5 ? (amount - fraction.x) * _Size.x
        : (amount - fract(atan(point.x, point.y) / Tau)) * Tau * length(point);
    return clamp(0.5 + inside / pixel, 0.0, 1.0);
}

float cornerMaskCoverage()
{
    vec2 halfSize = 0.5 * _CornerMaskRect.zw;
    float outside = roundedBoxDistance(gl_FragCoord.xy - _CornerMaskRect.xy - halfSize, halfSize, _OuterCornerRadius);
    float fade = _InnerCornerRadius > 0.0 ? max(_OuterCornerRadius - _InnerCornerRadius, 1.0) : 1.0;
    return clamp((0.5 - outside) / fade, 0.0, 1.0);
}

#ifdef TEXTURED
const float FieldSpread = 10.0; // VectorSprite.Spread

vec4 picture(vec2 fraction, float pixel)
{
    vec4 texel = sampleMainTexture(_Region.xy + clamp(fraction, 0.0, 1.0) * _Region.zw);
    if (_IsDistanceField < 0.5)
        return texel;

    float texelsPerPixel = min(pixel / _Size.x * float(textureSize(_MainTex, 0).x), 2.0 * FieldSpread);
    return vec4(1.0, 1.0, 1.0, clamp((texel.r - 0.5) * 2.0 * FieldSpread / texelsPerPixel + 0.5, 0.0, 1.0));
}
#endif

void main()
{
    vec2 dx = dFdx(point), dy = dFdy(point);
    float pixel = max(sqrt(0.5 * (dot(dx, dx) + dot(dy, dy))), 1e-6);
    vec2 fraction = point / _Size.xy + 0.5;

    vec4 color = _Color;
#ifdef TEXTURED
    color *= picture(fraction, pixel);
#endif
    color.a *= shapeCoverage(pixel);
    if (_Edge.z < 1.0)
        color.a *= fillCoverage(fraction, pixel);
    if (_CornerMaskRect.z >= 0.0)
        color.a *= cornerMaskCoverage();
    emit(color);
}
#endif
