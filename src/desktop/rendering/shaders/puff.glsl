between vec2 vCorner;
flat between vec4 vColor;

#ifdef VERTEX
layout(location = 0) in vec4 aPositionAndSize;
layout(location = 1) in vec4 aColor;

void main()
{
    vCorner = corner();
    vColor = aColor;
    vec3 position = aPositionAndSize.xyz + mat3(uCameraAxes) * vec3(vCorner * aPositionAndSize.w * 0.5, 0.0);
    gl_Position = uViewProjection * vec4(position, 1.0);
#if defined(BEHIND_ALL)
    gl_Position.z = gl_Position.w * 0.9999999;
#elif defined(BEFORE_ALL)
    gl_Position.z = -gl_Position.w * 0.999;
#endif
}
#else
void main()
{
    float cover = max(1.0 - dot(vCorner, vCorner), 0.0);
#ifdef GLARE
    // A white-hot core in a wide, faint halo, with a streak across the lens.
    vec2 squares = vCorner * vCorner;
    cover *= cover * (0.012 / (squares.x + squares.y + 0.002) + 0.5 / (1.0 + 9000.0 * squares.y + 14.0 * squares.x));
    oColor = vColor * cover;
#else
    oColor = vColor * cover * cover;
#endif
}
#endif
