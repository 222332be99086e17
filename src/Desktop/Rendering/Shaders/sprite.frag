#version 330

// Unlit, textured and tinted; fogged like the lit surfaces. Additive sprites fade into the
// fog instead of taking its colour.
in vec2 texCoord;
in vec4 tint;
in float fog;

uniform sampler2D texture0;
uniform vec3 fogDisplay;     // the fog colour in display space
uniform float additive;

out vec4 finalColor;

void main()
{
    vec4 colour = texture(texture0, texCoord) * tint;
    vec3 rgb = mix(mix(colour.rgb, fogDisplay, fog), colour.rgb, additive);
    finalColor = vec4(rgb, colour.a * mix(1.0, 1.0 - fog, additive));
}
