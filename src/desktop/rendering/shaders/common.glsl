// Positions are relative to the camera, along the world's axes, so the eye is at the origin.
uniform mat4 uViewProjection;
uniform mat4 uCameraAxes;
uniform vec3 uToSun;

#ifdef VERTEX
#define between out

// A corner of the square from -1 to 1, for a strip of four vertices without any buffer.
vec2 corner()
{
    return vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0 - 1.0;
}
#else
#define between in

// With premultiplied alpha: alpha 0 and a colour adds light.
out vec4 oColor;
#endif
