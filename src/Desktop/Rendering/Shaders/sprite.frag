#version 330

// Unlit, textured and tinted; fogged like the lit surfaces. Additive sprites fade into the
// fog instead of taking its colour.
in vec3 worldPosition;
in vec2 texCoord;
in vec4 tint;

uniform sampler2D texture0;
uniform vec3 fogColor;       // linear
uniform float fogDensity;
uniform vec3 viewPosition;
uniform float additive;

out vec4 finalColor;

void main()
{
    vec4 colour = texture(texture0, texCoord) * tint;
    float fog = clamp(1.0 - exp(-fogDensity * length(worldPosition - viewPosition)), 0.0, 1.0);
    vec3 fogged = mix(colour.rgb, pow(fogColor, vec3(1.0 / 2.2)), fog);
    vec3 rgb = mix(fogged, colour.rgb, additive);
    float alpha = colour.a * mix(1.0, 1.0 - fog, additive);
    finalColor = vec4(rgb, alpha);
}
