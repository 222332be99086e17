#version 330

// Lit surfaces, lit per vertex: the meshes are flat-shaded (one normal per face), so for a
// directional sun and an ambient term this equals per-pixel lighting at a fraction of the cost.
// The fog factor is computed here too and interpolated. A spot light's cone is too sharp for
// corners to carry, so with SPOT the surface's place, normal and colour go on to the fragment
// stage. With INSTANCED each instance is one box part: its placement and colour come per
// instance, and mvp is the view and projection alone.
in vec3 vertexPosition;
in vec3 vertexNormal;
#ifdef INSTANCED
layout(location = 8) in mat4 instancePlacement;
layout(location = 12) in vec4 instanceColor;
#else
in vec4 vertexColor;
#endif
#ifdef TEXTURED
in vec2 vertexTexCoord;
#endif

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 colDiffuse;
uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunColor;       // colour times intensity, linear
uniform vec3 ambientColor;   // linear
uniform float fogDensity;
uniform vec3 viewPosition;
uniform float unlit;         // 1 draws the surface colour as it is

out vec3 shade;              // lit colour in display space
out float alpha;
out float fog;
#ifdef TEXTURED
out vec2 texCoord;
#endif
#ifdef SPOT
out vec3 surfacePosition;
out vec3 surfaceNormal;
out vec3 albedo;             // linear
#endif

void main()
{
#ifdef INSTANCED
    vec4 world = instancePlacement * vec4(vertexPosition, 1.0);
    // Parts are boxes scaled along their own axes, so the placed face normal keeps its direction.
    vec3 n = normalize(mat3(instancePlacement) * vertexNormal);
    vec4 surface = instanceColor * colDiffuse;
    gl_Position = mvp * world;
#else
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    vec4 surface = vertexColor * colDiffuse;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#endif
    vec3 linear = surface.rgb * surface.rgb;

    float direct = max(dot(n, -sunDirection), 0.0);
    // Surfaces facing down see the darker ground rather than the sky.
    vec3 ambient = ambientColor * mix(0.45, 1.0, n.y * 0.5 + 0.5);
    vec3 lit = mix(linear * (ambient + sunColor * direct), linear, unlit);

    shade = sqrt(lit);
    alpha = surface.a;
    fog = clamp(1.0 - exp(-fogDensity * length(world.xyz - viewPosition)), 0.0, 1.0);
#ifdef TEXTURED
    texCoord = vertexTexCoord;
#endif
#ifdef SPOT
    surfacePosition = world.xyz;
    surfaceNormal = n;
    albedo = linear;
#endif
}
