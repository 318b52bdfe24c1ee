// The bloom's three wider blurs, each softened once more and added up in one step, to go onto the sharpest.

#include "screen.glsl"

#ifdef FRAGMENT
uniform sampler2D uBloom1, uBloom2, uBloom3;
uniform vec4 uSteps1, uSteps2, uSteps3;   // how far apart the four looks are in each

vec3 soft(sampler2D blur, vec2 step) {
    return 0.25 * (textureLod(blur, vUv + step, 0.0).rgb + textureLod(blur, vUv - step, 0.0).rgb
        + textureLod(blur, vUv + vec2(step.x, -step.y), 0.0).rgb + textureLod(blur, vUv + vec2(-step.x, step.y), 0.0).rgb);
}

void main() {
    oColour = vec4(soft(uBloom1, uSteps1.xy) + soft(uBloom2, uSteps2.xy) + soft(uBloom3, uSteps3.xy), 0.0);
}
#endif
