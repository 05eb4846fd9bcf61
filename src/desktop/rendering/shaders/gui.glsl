between vec2 vPlace;

#ifdef VERTEX
void main()
{
    // The picture's first row is the top of the window.
    vPlace = corner() * vec2(0.5, -0.5) + 0.5;
    gl_Position = vec4(corner(), 0.0, 1.0);
}
#else
uniform sampler2D uPicture;

void main()
{
    oColor = texture(uPicture, vPlace);
}
#endif
