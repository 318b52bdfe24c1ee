// Turns the scene's light into the picture on the screen.

#include "screen.glsl"

#ifdef FRAGMENT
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

void main() {
    vec3 light = max(texelFetch(uPicture, ivec2(vUv * viewSize), 0).rgb, 0.0);
    vec3 colour = encode(toneMap(light));
    // A grain too fine to see keeps the sky from banding.
    oColour = vec4(colour + (hash(gl_FragCoord.xy) - 0.5) / 255.0, 1.0);
}
#endif
