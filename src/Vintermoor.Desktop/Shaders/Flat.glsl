// Vertex colour times _Color times the main texture.

#include "PlainVertex.glsl"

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
