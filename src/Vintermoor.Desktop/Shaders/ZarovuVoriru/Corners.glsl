// Where a stroke vertex goes, in half stroke widths from its outline point.
// Of a segment's eight vertices, 0 and 1 start it, 2 and 3 end it, and 4 to 7 join it to the next.

uniform float _StrokeMiterLimit = 3.0;

const int BorderStart = 1, BorderEnd = 2;
const float OneDegree = 0.017453292;

vec2 rightOf(vec2 direction)
{
    return vec2(direction.y, -direction.x);
}

float cross2(vec2 a, vec2 b)
{
    return a.x * b.y - a.y * b.x;
}

// Points that coincide give no direction.
vec2 direction(vec3 delta)
{
    return length(delta) > 1e-5 ? delta.xy / length(delta) : vec2(0.0);
}

// Points that coincide head along +x, as their angle would be zero.
vec2 heading(vec2 delta)
{
    return dot(delta, delta) > 0.0 ? normalize(delta) : vec2(1.0, 0.0);
}

// The inner edges meet in one point; the outer ones are clipped at the miter limit.
vec2 clippedMiter(vec2 incoming, vec2 normal, bool turnsLeft, bool isInner, bool isOutgoing)
{
    if (incoming == vec2(0.0))
        return vec2(0.0);

    vec2 right = rightOf(normalize(incoming));
    float outwards = turnsLeft ? 1.0 : -1.0;
    float cosine = dot(right, normal), sine = cross2(right, normal) * outwards;
    if (isInner)
        return abs(cosine) > OneDegree ? normal * -outwards / abs(cosine) : vec2(0.0);

    float halfTip = abs(sine) > OneDegree ? (1.0 - _StrokeMiterLimit * cosine) / sine : 0.0;
    return normal * outwards * _StrokeMiterLimit + rightOf(normal) * (isOutgoing ? -halfTip : halfTip);
}

// back and ahead lead from the outline point to its neighbours; v is the texture coordinate across the line.
vec2 cornerOffset(vec3 back, vec3 ahead, int number, int border, inout float v)
{
    bool isOnLeft = number == 0 || number == 3 || number == 4 || number == 7;
    bool isOutgoing = number < 2 || number > 5;
    bool isJoin = number >= 4;
    float side = isOnLeft ? -1.0 : 1.0;

    vec2 toPrevious = heading(back.xy), toNext = heading(ahead.xy);
    bool turnsLeft = cross2(toPrevious, toNext) < 0.0;
    bool isInner = isOnLeft == turnsLeft;
    vec2 squareEnd = rightOf(direction(isOutgoing ? ahead : -back)) * side;

#ifdef STROKE_CORNER_BEVEL
    if (!isJoin || !isInner)
        return squareEnd;
    v = 0.5;
    return vec2(0.0);
#else
    // The chord between two unit directions is twice the sine of half their angle, and square to their bisector.
    vec2 chord = toNext - toPrevious;
    float halfSine = length(chord) * 0.5;
    vec2 normal = border == BorderStart ? rightOf(direction(-back))
        : border == BorderEnd ? rightOf(direction(ahead))
        : halfSine > 1e-3 ? rightOf(chord) * 0.5 / halfSine
        : turnsLeft ? -toPrevious : toPrevious;

    if (halfSine > OneDegree * 0.5 && halfSine * _StrokeMiterLimit >= 1.0)
        return normal * side / halfSine;

#ifdef STROKE_CORNER_EXTEND_OR_MITER
    return clippedMiter(direction(-back), normal, turnsLeft, isInner, isOutgoing);
#else
    return isJoin ? vec2(0.0) : squareEnd;
#endif
#endif
}
