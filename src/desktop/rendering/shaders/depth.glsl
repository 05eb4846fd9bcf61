#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 5) in mat4x3 aPlacement;

void main()
{
    gl_Position = uViewProjection * vec4(aPlacement * vec4(aPosition, 1.0), 1.0);
}
#else
void main()
{
}
#endif
