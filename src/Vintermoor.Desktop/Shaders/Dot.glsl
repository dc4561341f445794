// The disc that fills the UV square, with a smooth edge.

#include "PlainVertex.glsl"

#ifdef FRAGMENT
void main()
{
    float pixel = length(vec2(dFdx(uv.x), dFdy(uv.x)));
    float coverage = clamp((0.5 - distance(uv, vec2(0.5))) / max(pixel, 1e-6), 0.0, 1.0);
    emit(vec4(color.rgb, color.a * coverage));
}
#endif
