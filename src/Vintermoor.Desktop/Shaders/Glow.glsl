// A fill with a spot of _Color2 laid over it. The spot fills the UV square: the main texture's alpha, or else a soft disc.

#include "PlainVertex.glsl"

#ifdef FRAGMENT
uniform vec4 _Color2 = vec4(0.0);

void main()
{
#ifdef TEXTURED
    float spot = sampleMainTexture(uv).a;
#else
    float spot = 1.0 - smoothstep(0.0, 0.5, distance(uv, vec2(0.5)));
#endif
    float glow = clamp(spot * _Color2.a, 0.0, 1.0);
    float alpha = mix(color.a, 1.0, glow);
    emit(vec4(mix(color.rgb * color.a, _Color2.rgb, glow) / max(alpha, 1e-5), alpha));
}
#endif
