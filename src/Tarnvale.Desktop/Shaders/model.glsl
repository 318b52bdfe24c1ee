// Models, in copies: lit, or as depth for a shadow map, or unlit for a billboard's picture.

uniform vec4 uColour;
uniform vec4 uEmission;   // and 1 if the result is premultiplied by its alpha, 2 if it also adds
uniform vec4 uSurface;    // roughness, metallic, translucency
uniform vec4 uMapping;    // tiling, metres of sway, and for baking 1 to draw normals

varying vec2 vUv;
#ifdef DEPTHONLY
varying float vAlpha;
#else
varying vec3 vWorld;
centroid varying vec3 vNormal;
centroid varying vec4 vColour;
varying vec4 vHaze;
#ifndef FOLIAGE
varying vec3 vGlow;
#endif
#endif

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColour;
layout(location = 4) in float aSway;
layout(location = 5) in mat3x4 aRows;
layout(location = 8) in vec4 aTint;
layout(location = 9) in vec4 aGlow;

// Gusts roll down the wind and bend a plant over; each part of it also flutters by itself.
vec3 sway(vec3 world, vec3 root) {
    float along = dot(root.xz, windDirection);
    float gust = 0.55 + 0.45 * sin(time * 1.1 - along * 0.16) * cos(time * 0.37 + root.x * 0.07);
    float flutter = sin(time * 3.1 + dot(world, vec3(1.9, 1.3, 2.3)));
    vec2 push = windDirection * (gust + 0.25 * flutter) + vec2(-windDirection.y, windDirection.x) * 0.2 * flutter;
    return vec3(push.x, 0.12 * flutter, push.y) * (windStrength + 0.08);
}

void main() {
    vec3 world = vec4(aPosition, 1.0) * aRows;
    vUv = aUv * uMapping.xy;
#ifdef SWAY
    world += sway(world, vec3(aRows[0].w, aRows[1].w, aRows[2].w)) * aSway * uMapping.z;
#endif
#ifdef DEPTHONLY
    vAlpha = aColour.a * aTint.a * uColour.a;
#else
    vec3 squaredScale = aRows[0].xyz * aRows[0].xyz + aRows[1].xyz * aRows[1].xyz + aRows[2].xyz * aRows[2].xyz;
    vNormal = vec4(aNormal * inversesqrt(squaredScale * squaredScale), 0.0) * aRows;
    vNormal *= inversesqrt(dot(vNormal, vNormal) + 1e-12);
    vWorld = world;
    vColour = vec4(decode(aColour.rgb), aColour.a) * aTint * uColour;
    vHaze = hazeAt(world);
#ifndef FOLIAGE
    vGlow = aGlow.rgb + uEmission.rgb;
#endif
#endif
    project(world);
}
#endif

#ifdef FRAGMENT
uniform sampler2D uPicture;
uniform sampler2D uNormals;
uniform sampler2D uNoise;

#ifdef DEPTHONLY
void main() {
#ifdef CUTOUT
    if (texture(uPicture, vUv).a * vAlpha < 0.5) discard;
#endif
}
#else
#include "light.glsl"

out vec4 oColour;

// Leans a normal by the normal map, along the directions in which u and v rise on this triangle.
vec3 bumped(vec3 normal) {
    vec3 relief = texture(uNormals, vUv).xyz * 2.0 - 1.0;
    vec2 uvX = dFdx(vUv), uvY = dFdy(vUv);
    float hand = uvX.x * uvY.y < uvX.y * uvY.x ? -1.0 : 1.0;
    vec3 alongU = (dFdx(vWorld) * uvY.y - dFdy(vWorld) * uvX.y) * hand;
    vec3 alongV = (dFdy(vWorld) * uvX.x - dFdx(vWorld) * uvY.x) * hand;
    alongU *= inversesqrt(dot(alongU, alongU) + 1e-30);
    alongV *= inversesqrt(dot(alongV, alongV) + 1e-30);
    return normalize(alongU * relief.x + alongV * relief.y + normal * relief.z);
}

void main() {
    vec4 colour = vColour;
#ifdef TEXTURED
    vec4 texel = texture(uPicture, vUv);
    colour *= vec4(decode(texel.rgb), texel.a);
#endif
    colour.a = cutOut(colour.a);

    vec3 normal = vNormal * inversesqrt(dot(vNormal, vNormal) + 1e-12);
#ifndef FOLIAGE
    if (!gl_FrontFacing) normal = -normal;
#endif
    vec3 toEye = normalize(eye - vWorld);
    vec3 albedo = colour.rgb;
    float snow = 0.0, wet = 0.0;
#if defined SNOW || defined RAIN
    vec2 blotch = textureLod(uNoise, vWorld.xz * 0.11, 0.0).rg - 0.5;
    float exposed = step(waterLevel, vWorld.y);
    // Snow lies evenly, thin in a few patches. What it covers shows through only as a shade where it is darker
    // than round about, as the gaps between boards: had it thinned wherever the surface is dark, dark boards
    // and bark would look holed.
    float grain = sqrt(luminance(albedo));
    float sunk = 0.0;
#ifdef TEXTURED
    sunk = saturate(1.0 - grain / max(sqrt(luminance(decode(textureLod(uPicture, vUv, 5.0).rgb) * vColour.rgb)), 0.05));
#endif
    snow = snowOn(normal + vec3(0.0, blotch.y * 0.3, 0.0)) * exposed * ramp(-0.34, -0.27, blotch.x + blotch.y * 0.3 + 0.15 * grain);
    wet = saturate(wetness.y * 1.5 * (0.7 + saturate(normal.y) * (0.4 + 2.5 * blotch.x))) * exposed;
    albedo *= 1.0 - 0.9 * min(wetness.x, 0.6) * exposed;
    albedo = mix(albedo, SNOW_COLOUR * (0.96 + 0.1 * blotch.y) * (1.0 - 0.8 * sunk), snow);
#ifndef FOLIAGE
    normal = normalize(normal + vec3(blotch.y, 0.0, blotch.x) * 0.35 * snow);
#endif
#endif

#ifdef BAKE
    oColour = vec4(uMapping.w > 0.0 ? normal * 0.5 + 0.5 : sqrt(colour.rgb), 1.0);
#else
#ifdef UNLIT
    vec3 light = colour.rgb;
#elif defined FOLIAGE
    vec3 light = albedo * leafLight(vWorld, normal, toEye, uSurface.z, sunlightAt(vWorld, lightDirection));
#else
    // Light that comes through from behind is looked for on the sunny side.
    float sunlight = sunlightAt(vWorld, dot(normal, lightDirection) < 0.0 && uSurface.z > 0.0 ? -normal : normal);
#ifdef NORMALMAP
    normal = normalize(mix(bumped(normal), normal, max(snow, wet * 0.7)));
#endif
    // A highlight on something that curves within one pixel would only sparkle, so it is spread.
    float roughness = mix(uSurface.x * (1.0 - 0.85 * wet), 0.8, snow);
    roughness = min(roughness + 0.35 * length(fwidth(vNormal)), 1.0);
    vec3 light = shade(vWorld, normal, toEye, albedo, roughness, uSurface.y * (1.0 - snow), uSurface.z, sunlight);
#endif
#ifndef FOLIAGE
    light += vGlow;
#endif
    if (uEmission.w == 2.0)
        oColour = vec4(light * throughWater(vWorld, toEye) * vHaze.a * colour.a, 0.0);
    else
        oColour = vec4(arriving(light, vWorld, toEye, vHaze) * (uEmission.w == 1.0 ? colour.a : 1.0), colour.a);
#endif
}
#endif
#endif
