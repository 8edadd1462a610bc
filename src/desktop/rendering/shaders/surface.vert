// Light is worked out here, for each vertex, wherever that will do: a software renderer pays dearly for each pixel.

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in mat4 iWorld;
layout(location = 8) in vec4 iTint;

uniform mat4 uViewProjection, uShadowSpace;
uniform vec4 uColor, uSun, uSky, uGround;
uniform sampler2D uShadowMap;
uniform vec3 uToSun, uEye, uShadowLoss;
uniform float uEmission, uPatternScale, uShadowBias, uShadowSharpness;

out vec4 vColor;
#ifdef SHADOWED
// The place in the shadow map, the height there, and the share of sunlight that a shadow takes away.
out vec4 vShadow;
#endif
#ifdef SHINY
// In w, 0 for a glowing vertex, which takes no shine either.
out vec4 vNormal;
out vec3 vToEye;
#endif
#if defined(MOLTEN) || defined(SEA)
out vec2 vUv;
#endif

void main()
{
    vec3 world = (iWorld * vec4(aPosition, 1.0)).xyz;
    float flash = iWorld[0].w;
    vec4 color = aColor * iTint;
    vec3 normal = vec3(0.0, 1.0, 0.0);
    float sunlight = 0.7;

#if defined(MOLTEN) || defined(SEA)
    vUv = aUv * uPatternScale + vec2(iWorld[1].w, iWorld[2].w);
#else
    color *= uColor;
#endif

#ifdef LIT
    mat3 axes = mat3(iWorld);
    vec3 stretch = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    normal = normalize(axes * (aNormal / max(stretch, 1e-8)) + 1e-9);
    float glow = dot(aNormal, aNormal) < 0.01 ? 1.0 : uEmission;
    // The sun reaches a little way round the back, which keeps round shapes soft.
    sunlight = clamp(dot(normal, uToSun) * 0.85 + 0.15, 0.0, 1.0);
    vec3 light = mix(uGround.rgb, uSky.rgb, normal.y * 0.5 + 0.5) + uSun.rgb * sunlight;
    color.rgb *= mix(light, vec3(1.0), glow);
    sunlight *= 1.0 - glow;
#endif

#ifdef VERTEXSHADOW
    vec3 sunward = (uShadowSpace * vec4(world + normal * uShadowBias, 1.0)).xyz;
    vec2 cover = textureLod(uShadowMap, sunward.xy, 0.0).rg;
    color.rgb *= 1.0 - uShadowLoss * (sunlight * clamp((cover.x - sunward.z * cover.y) * uShadowSharpness, 0.0, cover.y));
#endif
#ifdef SHADOWED
    vShadow = vec4((uShadowSpace * vec4(world + normal * uShadowBias, 1.0)).xyz, sunlight * (1.0 - flash));
#endif
#ifdef SHINY
    vNormal = vec4(normal, step(0.01, dot(aNormal, aNormal)));
    vToEye = normalize(uEye - world);
#endif
    vColor = vec4(mix(color.rgb, vec3(1.0), flash), color.a);
    gl_Position = uViewProjection * vec4(world, 1.0);
}
