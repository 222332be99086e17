#version 330

// Camera-facing squares already placed in world space: particles, bars and ground shadows.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;

out vec3 worldPosition;
out vec2 texCoord;
out vec4 tint;

void main()
{
    worldPosition = vertexPosition;
    texCoord = vertexTexCoord;
    tint = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
