#version 330

// A quad given straight in clip space and pushed to the far plane, so that with the depth test
// on it only fills the pixels no surface has covered (it is drawn after the scene).
in vec3 vertexPosition;

void main()
{
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
