// The vertex stage of shaders that leave the mesh as it is.

VARYING vec4 color;
VARYING vec2 uv;

#ifdef VERTEX
void main()
{
    gl_Position = objectToClip(inPosition);
    color = inColor * _Color * _BaseColor;
    uv = placeMainTexture(inUv0.xy);
}
#endif
