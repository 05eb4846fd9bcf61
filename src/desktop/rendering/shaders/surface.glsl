between vec3 vPosition;
between vec3 vNormal;
between vec3 vTangent;
between vec2 vUv;
between vec4 vColor;
between vec3 vShadow;
flat between vec3 vEmission;

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec3 aTangent;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 aColor;
layout(location = 5) in mat4x3 aPlacement;
layout(location = 9) in vec4 aTint;
layout(location = 10) in vec4 aEmission;

uniform vec2 uRepeat;
uniform mat4 uToShadow;
uniform float uShadowTexel;

void main()
{
    vPosition = aPlacement * vec4(aPosition, 1.0);
    vNormal = normalize(mat3(aPlacement) * aNormal);
    vTangent = normalize(mat3(aPlacement) * aTangent);
    vUv = vec2(aUv.x * uRepeat.x, 1.0 - aUv.y * uRepeat.y);
    vColor = aColor * aTint;
    vEmission = aEmission.rgb;

    // Looking the shadow up a little off the surface keeps the surface from shading itself.
    vShadow = (uToShadow * vec4(vPosition + vNormal * uShadowTexel, 1.0)).xyz * 0.5 + 0.5;
    gl_Position = uViewProjection * vec4(vPosition, 1.0);
}
#else
uniform sampler2D uTexture;
uniform sampler2D uNormalMap;
uniform sampler2D uDetail;
uniform sampler2DShadow uShadowMap;
uniform vec4 uFineDetail;
uniform vec4 uCoarseDetail;
uniform vec3 uSunColor;
uniform vec3 uAmbient;
uniform vec3 uHazeColor;
uniform float uHazeDistance;
uniform float uGloss;

vec3 surfaceNormal()
{
    vec3 normal = vNormal;
#ifdef NORMAL_MAP
    vec3 lean = texture(uNormalMap, vUv).xyz * 2.0 - 1.0;
    normal = vTangent * lean.x + cross(vTangent, vNormal) * lean.y + vNormal * lean.z;
#endif
#ifdef TWO_SIDED
    normal = gl_FrontFacing ? normal : -normal;
#endif
    return normalize(normal);
}

float sunReach()
{
    float reach = 1.0;
#ifdef NORMAL_MAP
    // A slope beyond the edge of night stays dark however it leans.
    reach = clamp(dot(vNormal, uToSun) * 8.0 + 0.3, 0.0, 1.0);
#endif
#ifdef SHADOW
    reach *= texture(uShadowMap, vec3(vShadow.xy, min(vShadow.z, 1.0)));
#endif
    return reach;
}

// Light adds up in squares of what the screen shows, which is near enough to its gamma and much cheaper.
vec3 lit(vec3 albedo)
{
    vec3 normal = surfaceNormal();
    float sun = max(dot(normal, uToSun), 0.0) * sunReach();
    float openSky = 1.0;
#ifdef HAZE
    openSky = 0.72 + 0.28 * normal.y;
#endif
    vec3 color = albedo * sqrt(uSunColor * uSunColor * sun + uAmbient * uAmbient * openSky);
#ifdef GLOSS
    float mirror = max(dot(normal, normalize(uToSun - normalize(vPosition))), 0.0);
    color += uSunColor * (uGloss * min(sun * 4.0, 1.0) * mirror / (60.0 - 59.0 * mirror));
#endif
    return color;
}

void main()
{
    vec4 color = vColor;
#ifdef TEXTURE
    color *= texture(uTexture, vUv);
#endif
#ifdef CUTOUT
    if (color.a < 0.5)
        discard;
#endif
#ifdef DETAIL
    // A pattern repeated across kilometres would show as a lattice: far off, the detail fades into the colour map.
    vec3 detail = 4.0 * texture(uDetail, vPosition.xz * uFineDetail.xy + uFineDetail.zw).rgb
        * texture(uDetail, vPosition.zx * uCoarseDetail.yx + uCoarseDetail.wz).rgb;
    float repeats = length(vPosition) * uCoarseDetail.x;
    color.rgb *= mix(detail, vec3(1.0), clamp((repeats - 3.0) / 12.0, 0.0, 1.0));
#endif
#ifdef LIT
    color.rgb = lit(color.rgb);
#endif
    color.rgb += vEmission;
#ifdef HAZE
    float depth = 1.0 / (gl_FragCoord.w * uHazeDistance);
    color.rgb = mix(color.rgb, uHazeColor, 1.0 - 1.0 / (1.0 + depth * (0.6 + 0.4 * depth)));
#endif

#if defined(ADDITIVE)
    oColor = vec4(color.rgb * color.a, 0.0);
#elif defined(TRANSPARENT)
    oColor = vec4(color.rgb * color.a, color.a);
#else
    oColor = vec4(color.rgb, 1.0);
#endif
}
#endif
