#version 330

// One directional sun, a sky/ground ambient and exponential distance fog.
// Colours arrive in sRGB; lighting is done in linear space.
in vec3 worldPosition;
in vec3 worldNormal;

uniform vec4 colDiffuse;
uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunColor;       // colour times intensity, linear
uniform vec3 ambientColor;   // linear
uniform vec3 fogColor;       // linear
uniform float fogDensity;
uniform vec3 viewPosition;

out vec4 finalColor;

vec3 toLinear(vec3 c) { return pow(c, vec3(2.2)); }
vec3 toDisplay(vec3 c) { return pow(c, vec3(1.0 / 2.2)); }

void main()
{
    vec3 n = normalize(worldNormal);
    vec3 albedo = toLinear(colDiffuse.rgb);

    float direct = max(dot(n, -sunDirection), 0.0);
    // Surfaces facing down see the darker ground rather than the sky.
    vec3 ambient = ambientColor * mix(0.45, 1.0, n.y * 0.5 + 0.5);
    vec3 lit = albedo * (ambient + sunColor * direct);

    float viewDistance = length(worldPosition - viewPosition);
    float fog = 1.0 - exp(-fogDensity * viewDistance);
    vec3 colour = mix(lit, fogColor, clamp(fog, 0.0, 1.0));

    finalColor = vec4(toDisplay(colour), colDiffuse.a);
}
