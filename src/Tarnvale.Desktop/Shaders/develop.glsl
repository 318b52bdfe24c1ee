// Turns the scene's light into the picture on the screen.

#include "screen.glsl"

#ifdef FRAGMENT
uniform sampler2D uOverlay, uLookup;
uniform vec4 uLens;   // vignette, bloom

// Straight through the middle, so that paints keep their colours, with a slight toe and a long shoulder.
vec3 toneMap(vec3 light) {
    // Very bright colours turn white, as on film.
    light += max(luminance(light) - 0.9, 0.0) * 0.12;
    light *= (light + 0.016) / (light + 0.028);
    const float KNEE = 0.42;
    vec3 over = max(light - KNEE, 0.0);
    return min(light, KNEE) + (1.0 - KNEE) * (1.0 - exp(-over / (1.0 - KNEE) * 0.95));
}

vec3 encode(vec3 c) {
    vec3 root = sqrt(c);
    return max(0.585122 * root + 0.783140 * sqrt(root) - 0.368263 * sqrt(sqrt(root)), 0.0);
}

// Drops gather on the lens, slide a little and dry. Each bends the picture like a small lens of its own.
vec2 lensDrops(vec2 uv) {
    vec2 place = uv * vec2(viewSize.x / viewSize.y, 1.0) * 6.0;
    vec2 cell = floor(place);
    float age = time * 0.11 + hash(cell) * 9.0;
    vec2 seed = cell + floor(age) * 3.7;
    age = fract(age);
    vec2 centre = vec2(0.25 + 0.5 * hash(seed + 1.3), 0.75 - 0.25 * hash(seed + 5.1) - 0.25 * age * age);
    vec2 offset = (place - cell - centre) * vec2(1.0, 0.85) / (0.06 + 0.13 * hash(seed + 8.9));
    // The middle of the picture, where the player looks, stays clear.
    float present = step(hash(seed), length(uv - 0.5) * 1.1 - 0.25) * (1.0 - age * age);
    offset += 0.14 * sin(offset.yx * 2.6 + seed);
    return offset * ramp(1.0, 0.35, length(offset)) * present * -0.03;
}

vec3 graded(vec3 colour) {
    const float STEPS = 16.0;
    vec3 place = min(colour, 1.0) * (STEPS - 1.0);
    float slice = min(floor(place.b), STEPS - 2.0);
    vec2 uv = (place.rg + vec2(slice * STEPS + 0.5, 0.5)) / vec2(STEPS * STEPS, STEPS);
    return mix(textureLod(uLookup, uv, 0.0).rgb, textureLod(uLookup, uv + vec2(1.0 / STEPS, 0.0), 0.0).rgb, place.b - slice);
}

void main() {
    vec2 uv = vUv;
#ifdef RAIN
    uv += lensDrops(uv);
#endif
#ifdef RAIN
    vec3 light = textureLod(uPicture, uv, 0.0).rgb;
#else
    vec3 light = texelFetch(uPicture, ivec2(gl_FragCoord.xy), 0).rgb;
#endif
#ifdef BLOOM
    light += textureLod(uOverlay, uv, 0.0).rgb * uLens.y;
#endif
    // At night the eye loses its colours in the dark, and keeps them by a lamp.
    float brightness = luminance(light);
    light = mix(light, brightness * vec3(0.62, 1.0, 1.75), night * 0.6 * saturate(1.0 - brightness * 9.0));
    // Film takes the glare out of sunlit green, which would otherwise look like paint.
    light = mix(light, vec3(brightness), 0.22 * saturate((light.g - max(light.r, light.b)) * 9.0));
    vec2 fromMiddle = vUv - 0.5;
    light *= exp2(0.16 - 0.2 * saturate(sunDirection.y * 1.6) * (1.0 - gloom) - 0.4 * snowLevel * (1.0 - 0.6 * gloom) - dot(fromMiddle, fromMiddle) * (0.5 + uLens.x * 0.17));

    vec3 colour = encode(toneMap(light));
    colour = mix(colour, colour * colour * (3.0 - 2.0 * colour), 0.2 * (1.0 - night));
#ifdef GRADING
    colour = graded(colour);
#endif
    // A grain too fine to see keeps the sky from banding.
    oColour = vec4(colour + (hash(gl_FragCoord.xy) - 0.5) / 255.0, 1.0);
}
#endif
