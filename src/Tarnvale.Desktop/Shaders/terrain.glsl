// The land and the lake bed. With DISTANT, each kind of ground is its average colour.

uniform vec4 uTiling;       // repeats a metre, for each layer
uniform vec4 uBand;         // distances over which the textures fade, and the lowest and highest ground drawn
uniform vec4 uTint0, uTint1, uTint2, uTint3;
uniform vec4 uAverage0, uAverage1, uAverage2, uAverage3;

varying vec3 vWorld;
varying vec4 vHaze;

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;

void main() {
    vWorld = aPosition;
    vHaze = hazeAt(aPosition);
    project(aPosition);
    gl_ClipDistance[0] = uBand.w < 0.0 ? uBand.w - aPosition.y : aPosition.y - uBand.z;
}
#endif

#ifdef FRAGMENT
#include "light.glsl"
#include "ground.glsl"

uniform sampler2D uLayer0, uLayer1, uLayer2, uLayer3, uSplat, uOverlay;

out vec4 oColour;

// Sharper than the slant calls for, or the ground would blur a few steps away.
vec4 layer(sampler2D picture, vec2 uv) { return vec4(decode(texture(picture, uv, -0.9).rgb), 0.0); }

void main() {
    vec2 place = onMap(vWorld);
    vec3 toEye = eye - vWorld;
    float range = length(toEye);
    toEye /= range;
    vec2 slope = groundAt(vWorld).xy;
    vec3 normal = vec3(slope.x, sqrt(saturate(1.0 - dot(slope, slope))), slope.y);
    float sunlight = sunlightAt(vWorld, normal);
    float depth = max(waterLevel - vWorld.y, 0.0);

    vec4 shares = textureLod(uSplat, place, 0.0) + 1e-4;
    shares /= dot(shares, vec4(1.0));
    vec3 albedo = (mat4(uAverage0, uAverage1, uAverage2, uAverage3) * shares).rgb;
    float hollow = 0.5;

#ifndef DISTANT
    // Ripples make the bed waver, and gather the sun on it in a moving net.
    vec2 waver = sin(vWorld.zx * 9.0 + sin(vWorld.xz * 5.3 + time * 1.3) * 1.6 + sin(vWorld.zx * 1.7 + vWorld.xz * 2.3) * 2.5 + time * 1.9);
    vec2 uv = vWorld.xz + waver * min(depth, 0.5) * 0.025;
    float near = ramp(uBand.y, uBand.x, range) * ramp(uBand.z, uBand.z * 0.65, vWorld.y);
    sunlight *= 1.0 + near * saturate(depth * 5.0) * (fifth(1.0 - abs(waver.x + waver.y) * 0.5) - 0.3) * 0.6 * saturate(1.3 - range / 11.0);

    mat4 layers = mat4(uAverage0, layer(uLayer1, uv * uTiling.y) * uTint1, layer(uLayer2, uv * uTiling.z) * uTint2, uAverage3);
    // A season has only the first layer or only the last, and the other is not worth reading.
#ifdef GRASS
    layers[0] = layer(uLayer0, uv * uTiling.x) * uTint0;
#endif
#ifdef SNOW
    layers[3] = layer(uLayer3, uv * uTiling.w) * uTint3;
#endif
    // What is brighter than its average stands higher, and so shows first where two kinds of ground meet.
    vec4 heights = sqrt(vec4(layers[0].g / uAverage0.g, layers[1].g / uAverage1.g, layers[2].g / uAverage2.g, layers[3].g / uAverage3.g) + 0.01);
    shares *= heights;
    shares *= shares * shares;
    shares /= dot(shares, vec4(1.0));
    
    albedo = mix(albedo, (layers * shares).rgb, near);
    hollow = mix(0.5, saturate(1.5 - dot(heights, shares)), near);
#endif
    // Where it has not settled thickly, snow still lies in the hollows of the dry ground.
    float dusting = snowLevel * (1.0 - shares.w) * ramp(0.05, 0.3, vWorld.y - waterLevel);
    albedo = mix(albedo, uAverage3.rgb * 0.8, dusting * (0.2 + 0.65 * ramp(0.35, 0.6, hollow)));
    albedo *= decode(textureLod(uOverlay, place, 0.0).rgb) * 4.63;

    // The margin is always wet; snow is the brightest ground, and rain does not darken it.
    float margin = 1.0 - ramp(0.02, 0.16, vWorld.y - waterLevel);
    float soaks = 1.0 - ramp(0.3, 0.5, albedo.b);
    albedo *= 1.0 - soaks * max(0.35 * margin, 0.7 * wetness.x);
    // Pale silt settles on the bed, and lets it show.
    albedo *= 1.0 + 1.3 * ramp(0.03, 0.35, depth) * saturate(1.0 - albedo.g * 6.0);
    float gloss = max(0.2 * margin, wetness.y * (1.0 - 0.75 * shares.x) * (0.6 + 1.6 * hollow));
    gloss = min(gloss, 1.0) * soaks * step(waterLevel, vWorld.y);

    vec3 diffuse = ambientOn(normal) + lightColour * sunlight * saturate(dot(normal, lightDirection) * 0.92 + 0.08);
    vec3 shine = lightColour * sunlight * highlight(normal, toEye, lightDirection, 0.38);
    addLamps(vWorld, normal, toEye, 0.38, diffuse, shine);
    #ifdef DISTANT
    shine = vec3(0.0);
#endif
    vec3 sheen = shine * 0.04 + horizonColour * (0.03 + 0.3 * fifth(1.0 - saturate(dot(normal, toEye))));
    oColour = vec4(arriving(albedo * diffuse + sheen * gloss, vWorld, toEye, vHaze), 1.0);
}
#endif
