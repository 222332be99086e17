#version 330

// A quad given straight in clip space and pushed to the far plane, so that with the depth test
// on it only fills the pixels no surface has covered (it is drawn after the scene). Each corner
// carries its point on the far plane, unprojected but not yet divided: that is linear across the
// screen, so the fragment stage gets its view ray without a matrix of its own.
in vec3 vertexPosition;

uniform mat4 inverseViewProjection;

out vec4 farPoint;

void main()
{
    farPoint = inverseViewProjection * vec4(vertexPosition.xy, 1.0, 1.0);
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
