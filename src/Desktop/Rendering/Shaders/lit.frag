#version 330

// The vertex stage has done the sun and ambient; here the spot light's cone is added per pixel,
// then the texture's grain is multiplied in and the fog mixed over it, both in display space.
// Unlit surfaces are lights (lamps, flames, beacons): they glow through the haze, fogged less.
// Compiled in variants (see LitVariant): TEXTURED samples texture0, SPOT adds the cone; a
// variant without them does no per-pixel work beyond the fog.
in vec3 shade;
in float alpha;
in float fog;
#ifdef TEXTURED
in vec2 texCoord;
uniform sampler2D texture0;
#endif
#ifdef SPOT
in vec3 surfacePosition;
in vec3 surfaceNormal;
in vec3 albedo;
#endif

uniform vec3 fogDisplay;     // the fog colour in display space
uniform float unlit;
#ifdef SPOT
uniform vec3 spotPosition;
uniform vec3 spotDirection;  // the way the light travels
uniform vec3 spotColor;      // colour times intensity, linear
uniform float spotRange;
uniform vec2 spotCone;       // cosines of the inner and outer half-angles
#endif

out vec4 finalColor;

#ifdef SPOT
// Light of the spot reaching a surface, linear; most of a picture lies outside the cone and
// stops at the first test.
vec3 spotLight()
{
    vec3 toSurface = surfacePosition - spotPosition;
    float distance = length(toSurface);
    vec3 way = toSurface / max(distance, 0.001);
    float cone = smoothstep(spotCone.y, spotCone.x, dot(way, spotDirection));
    if (cone <= 0.0 || distance >= spotRange)
    {
        return vec3(0.0);
    }
    // Full at the lamp, a quarter at half the range, gone at the range.
    float x = distance / spotRange;
    float reach = clamp(1.0 - x * x, 0.0, 1.0);
    float falloff = reach * reach / (1.0 + 4.0 * x * x);
    float facing = max(dot(normalize(surfaceNormal), -way), 0.0);
    return spotColor * (cone * falloff * facing);
}
#endif

void main()
{
    vec3 lit = shade;
#ifdef SPOT
    if (unlit < 0.5)
    {
        vec3 spot = spotLight();
        if (spot != vec3(0.0))
        {
            lit = sqrt(shade * shade + albedo * spot);
        }
    }
#endif
#ifdef TEXTURED
    vec4 texel = texture(texture0, texCoord);
#else
    const vec4 texel = vec4(1.0);
#endif
    float haze = fog * (1.0 - 0.6 * unlit);
    finalColor = vec4(mix(texel.rgb * lit, fogDisplay, haze), texel.a * alpha);
}
