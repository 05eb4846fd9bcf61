between vec3 vRay;

// Lengths are in planet radii; uCard alone is in world units: the distance and half side of a square before the air.
uniform vec3 uCentre;

#ifdef VERTEX
uniform vec2 uCard;

void main()
{
    vec3 forward = normalize(uCentre);
    vec3 right = normalize(cross(uCameraAxes[1].xyz, forward));
    vRay = forward * uCard.x + (right * corner().x + cross(forward, right) * corner().y) * uCard.y;
    gl_Position = uViewProjection * vec4(vRay, 1.0);
}
#else
uniform vec4 uColor;
uniform float uHeight;

void main()
{
    vec3 ray = normalize(vRay);
    vec3 nearest = cross(ray, cross(ray, uCentre));
    float miss = length(nearest);
    float facing = sqrt(max(1.0 - miss * miss, 0.0));
    vec3 up = (nearest - ray * facing) / max(miss, 1.0);

    // The air is thickest along the horizon, and thins out both above it and towards the middle of the disc.
    float above = clamp(1.0 - (miss - 1.0) / uHeight, 0.0, 1.0);
    float slant = 1.0 - facing;
    float density = above * above * above * (0.04 + 0.96 * slant * slant * slant);

    float daylight = smoothstep(-0.3, 0.45, dot(up, uToSun));
    float backlight = max(dot(ray, uToSun), 0.0);
    float amount = uColor.a * density * (daylight + 0.06 + 0.5 * backlight * backlight * slant);
    oColor = vec4(uColor.rgb * amount, amount * 0.7);
}
#endif
