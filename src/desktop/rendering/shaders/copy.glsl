between vec2 vPlace;

#ifdef VERTEX
void main()
{
    // The picture's first row is the foot of the window, as the frame buffer drew it.
    vPlace = corner() * 0.5 + 0.5;
    gl_Position = vec4(corner(), 0.0, 1.0);
}
#else
uniform sampler2D uPicture;

void main()
{
    oColor = vec4(texture(uPicture, vPlace).rgb, 1.0);
}
#endif
