// Lighting for fragment shaders.

uniform sampler2DArrayShadow uShadowMap;
uniform samplerCube uSurroundings;

// Discards a hole in a surface, or gives the share of the pixel's samples that the surface covers.
float cutOut(float alpha) {
#ifdef COVERAGE
    alpha = saturate((alpha - 0.5) / max(fwidth(alpha), 1e-3) + 0.5);
    if (alpha < 0.1) discard;
#elif defined CUTOUT
    if (alpha < 0.5) discard;
#endif
    return alpha;
}

// How much of the sun reaches a point, 0 to 1.
float sunlightAt(vec3 world, vec3 normal) {
#ifdef SHADOWS
    vec3 place = (toSunSpace * vec4(world, 1.0)).xyz;
    vec4 cascade = cascades[3];
    float layer = cascadeCount - 1.0;
#ifdef CASCADES
    // Jitter hides the seam between two maps.
    float reach = 0.98 - 0.1 * hash(gl_FragCoord.xy);
    for (int i = 2; i >= 0; i--) {
        vec2 offset = abs(place.xy - cascades[i].xy) * cascades[i].z;
        if (max(offset.x, offset.y) < reach) {
            cascade = cascades[i];
            layer = min(float(i), cascadeCount - 1.0);
        }
    }
    #endif
    place += mat3(toSunSpace) * (normal * 1.8 + lightDirection * 1.2) * cascade.w;
    vec2 offset = (place.xy - cascade.xy) * cascade.z;
    vec4 lookup = vec4(offset * 0.5 + 0.5, layer, place.z);
#if defined SOFTSHADOWS && !defined FOLIAGE
    vec2 spread = vec2(1.05, 0.4) * cascade.w * cascade.z * 0.5;
    float lit = 0.25 * (texture(uShadowMap, lookup + vec4(spread, 0.0, 0.0))
        + texture(uShadowMap, lookup - vec4(spread, 0.0, 0.0))
        + texture(uShadowMap, lookup + vec4(-spread.y, spread.x, 0.0, 0.0))
        + texture(uShadowMap, lookup + vec4(spread.y, -spread.x, 0.0, 0.0)));
#else
    float lit = texture(uShadowMap, lookup);
#endif
    float edge = layer == cascadeCount - 1.0 ? max(abs(offset.x), abs(offset.y)) : 0.0;
    return max(lit, saturate(edge * 8.0 - 7.0));
#else
    return 1.0;
#endif
}

// The sky's light from above, and the ground's from below.
vec3 ambientOn(vec3 normal) {
    vec3 ground = (ambientColour + lightColour * lightDirection.y) * mix(vec3(0.17, 0.17, 0.11), vec3(0.5), snowLevel);
    vec3 sky = mix(ambientColour, vec3(luminance(ambientColour)) * 1.3, snowLevel * 0.45 * (1.0 - night));
    vec3 glow = max(sunwardColour - horizonColour, 0.0) * 0.16 * max(dot(normal.xz, sunDirection.xz), 0.0);
    return mix(ground, sky, normal.y * 0.5 + 0.5) + glow;
}

// The highlight of a light, as a share of its colour.
float highlight(vec3 normal, vec3 toEye, vec3 toLight, float roughness) {
    vec3 halfway = normalize(toEye + toLight);
    float a2 = square(max(square(roughness), 0.012));
    float spread = square(saturate(dot(normal, halfway))) * (a2 - 1.0) + 1.0001;
    float edge = max(square(dot(toLight, halfway)), 0.1);
    return a2 / (square(spread) * edge * (roughness * 4.0 + 2.0)) * saturate(dot(normal, toLight));
}

// Adds the light of lamps on a surface, and their highlights.
void addLamps(vec3 world, vec3 normal, vec3 toEye, float roughness, inout vec3 diffuse, inout vec3 shine) {
#ifdef LAMPS
    for (int i = 0; i < int(lampCount) * 3; i += 3) {
        vec3 toLamp = lamps[i].xyz - world;
        float range = length(toLamp);
        toLamp /= range;
        float cone = saturate(dot(-toLamp, lamps[i + 2].xyz) * lamps[i + 1].w + lamps[i + 2].w);
        vec3 light = lamps[i + 1].rgb * square(saturate(1.0 - range * lamps[i].w) * cone);
        diffuse += light * saturate(dot(normal, toLamp) * 0.8 + 0.2);
#ifndef FOLIAGE
        shine += light * highlight(normal, toEye, toLamp, roughness);
#endif
    }
#endif
}

// The light on a leaf, which is never quite in the dark and glows against the sun.
vec3 leafLight(vec3 world, vec3 normal, vec3 toEye, float translucency, float sunlight) {
    float facing = dot(normal, lightDirection);
    float through = square(square(saturate(dot(-toEye, lightDirection)))) * 0.9 + saturate(-facing) * 0.25;
    vec3 sun = saturate(facing * 0.68 + 0.22) + through * translucency * vec3(1.25, 1.2, 0.55);
    vec3 light = mix(ambientOn(normal), ambientColour, 0.3) + lightColour * sun * (sunlight * 0.92 + 0.08);
    vec3 unused = vec3(0.0);
    addLamps(world, normal, toEye, 1.0, light, unused);
    return light;
}

// The light that leaves a surface towards the eye.
vec3 shade(vec3 world, vec3 normal, vec3 toEye, vec3 albedo, float roughness, float metallic, float translucency, float sunlight) {
    vec3 sun = lightColour * sunlight;
    float facing = dot(normal, lightDirection);
    vec3 diffuse = ambientOn(normal) + sun * (saturate(facing) + saturate(-facing) * translucency * 0.7);
    vec3 shine = sun * highlight(normal, toEye, lightDirection, roughness);
    addLamps(world, normal, toEye, roughness, diffuse, shine);

    vec3 headOn = mix(vec3(0.04), albedo, metallic);
    vec3 fresnel = headOn + max(vec3(square(1.0 - roughness)) - headOn, 0.0) * fifth(1.0 - saturate(dot(normal, toEye)));
    #ifdef GLOSSY
    vec3 mirrored = textureLod(uSurroundings, reflect(-toEye, normal), roughness * 5.5).rgb;
#else
    vec3 mirrored = ambientOn(normal);
#endif
    return albedo * (1.0 - metallic) * (1.0 - fresnel) * diffuse + headOn * min(shine, 400.0) + fresnel * mirrored;
}

// What the water lets through from a point below its surface.
vec3 throughWater(vec3 world, vec3 toEye) {
    // Light goes straight down, and comes up along a ray that the surface has bent.
    float slant = inversesqrt(1.0 - 0.565 * (1.0 - square(toEye.y)));
    float depth = max(waterLevel - world.y, 0.0);
    // The last trace fades out by the depth below which nothing is drawn.
    return exp(-waterAbsorption * depth * (slant + 0.3)) * saturate(3.0 - 3.0 * depth * murkiness);
}

// A surface's light as it arrives at the eye, through water and air.
vec3 arriving(vec3 light, vec3 world, vec3 toEye, vec4 haze) {
    return mix(waterColour, light, throughWater(world, toEye)) * haze.a + haze.rgb;
}

const vec3 SNOW_COLOUR = vec3(0.84, 0.86, 0.89);

float snowOn(vec3 normal) { return snowLevel * ramp(0.3, 0.7, normal.y); }
