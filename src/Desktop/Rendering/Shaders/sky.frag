#version 330

// Sky gradient by view direction, hazed toward the fog colour at the horizon
// so distant ground melts into it. All colours linear.
uniform mat4 inverseViewProjection;
uniform vec2 viewportSize;
uniform vec3 cameraPosition;
uniform vec3 skyTop;
uniform vec3 skyBottom;
uniform vec3 fogColor;
uniform float fogDensity;

out vec4 finalColor;

void main()
{
    vec2 ndc = gl_FragCoord.xy / viewportSize * 2.0 - 1.0;
    vec4 farPoint = inverseViewProjection * vec4(ndc, 1.0, 1.0);
    vec3 direction = normalize(farPoint.xyz / farPoint.w - cameraPosition);

    float up = direction.y;
    vec3 sky = mix(skyBottom, skyTop, smoothstep(0.0, 0.35, up));
    float haze = exp(-max(up, 0.0) * 14.0) * clamp(fogDensity * 60.0, 0.0, 1.0);
    vec3 colour = mix(sky, fogColor, haze);

    finalColor = vec4(pow(colour, vec3(1.0 / 2.2)), 1.0);
}
