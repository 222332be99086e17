#version 330

// Camera-facing squares already placed in world space: particles, bars and ground shadows.
// The fog factor is worked out per corner; sprites are small enough for that to show no seam.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;
uniform float fogDensity;
uniform vec3 viewPosition;

out vec2 texCoord;
out vec4 tint;
out float fog;

void main()
{
    texCoord = vertexTexCoord;
    tint = vertexColor;
    fog = clamp(1.0 - exp(-fogDensity * length(vertexPosition - viewPosition)), 0.0, 1.0);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
