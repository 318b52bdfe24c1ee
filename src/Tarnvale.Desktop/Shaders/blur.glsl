// One step of the bloom: a soft copy at another size. With BLOOM, of only the light that is brighter than paint.

#include "screen.glsl"

#ifdef FRAGMENT
uniform vec4 uStep;   // how far apart the four looks are

vec3 look(vec2 corner) {
    vec3 light = textureLod(uPicture, vUv + corner * uStep.xy, 0.0).rgb;
#ifdef BLOOM
    // Half floats overflow above 65504. One such pixel would turn to NaN here, and the blurs would spread it into
    // a grey block across the picture.
    if (any(isnan(light)) || any(isinf(light)))
        light = vec3(0.0);
    float brightness = luminance(light);
    light *= min(square(max(brightness - 0.45, 0.0)) / (brightness + 0.3), 3.0) / (brightness + 1e-4);
#endif
    return light;
}

void main() {
    vec3 sum = look(vec2(-1.0, -1.0)) + look(vec2(1.0, -1.0)) + look(vec2(-1.0, 1.0)) + look(vec2(1.0, 1.0));
    oColour = vec4(sum * 0.25, 0.0);
}
#endif
