between vec3 vRay;

#ifdef VERTEX
uniform vec2 uHalfView;
uniform vec2 uShift;

void main()
{
    vRay = mat3(uCameraAxes) * vec3((corner() - uShift) * uHalfView, 1.0);
    gl_Position = vec4(corner(), 1.0, 1.0);
}
#else
uniform vec3 uZenith;
uniform vec3 uHorizon;
uniform vec3 uSunGlow;

void main()
{
    vec3 ray = normalize(vRay);
    float height = max(ray.y, 0.0);
    float offSun = length(ray - uToSun);
    float glow = 0.5 / (1.0 + 40.0 * offSun * offSun) + 3.0 * smoothstep(0.022, 0.014, offSun);

    // The glow ends at the horizon, where the sky must match the haze over the ground.
    vec3 color = mix(uHorizon, uZenith, 1.25 * height / (height + 0.25));
    oColor = vec4(color + uSunGlow * glow * min(height * 25.0, 1.0), 1.0);
}
#endif
