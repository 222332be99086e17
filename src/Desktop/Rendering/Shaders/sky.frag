#version 330

// Sky gradient by view direction (colours given in display space, exposure applied), a glow
// around the sun and haze toward the fog colour at the horizon so distant ground melts into it.
in vec4 farPoint;

uniform vec3 cameraPosition;
uniform vec3 skyTopDisplay;
uniform vec3 skyBottomDisplay;
uniform vec3 fogDisplay;
uniform float hazeStrength;
uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunGlow;        // display-space glow colour, zero for none

out vec4 finalColor;

void main()
{
    vec3 direction = normalize(farPoint.xyz / farPoint.w - cameraPosition);

    float up = direction.y;
    vec3 sky = mix(skyBottomDisplay, skyTopDisplay, smoothstep(0.0, 0.35, up));
    float toSun = max(dot(direction, -sunDirection), 0.0);
    float glow = toSun * toSun;
    glow *= glow;
    glow *= glow;
    sky += sunGlow * (glow * glow * 0.5);
    float haze = (1.0 - clamp(up * 6.0, 0.0, 1.0)) * hazeStrength;
    finalColor = vec4(mix(sky, fogDisplay, haze * haze), 1.0);
}
