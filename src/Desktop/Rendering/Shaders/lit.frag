#version 330

// The vertex stage has done the light; here the texture's grain is multiplied in and the
// fog mixed over it, both in display space.
in vec2 texCoord;
in vec3 shade;
in float alpha;
in float fog;

uniform sampler2D texture0;
uniform vec3 fogDisplay;     // the fog colour in display space

out vec4 finalColor;

void main()
{
    vec4 texel = texture(texture0, texCoord);
    finalColor = vec4(mix(texel.rgb * shade, fogDisplay, fog), texel.a * alpha);
}
