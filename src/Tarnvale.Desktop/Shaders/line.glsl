// Thin lines. They are widened on the screen, and fade where they would be narrower than a pixel.

varying vec3 vWorld;
varying vec4 vColour;
varying vec3 vShape;   // pixels from the middle and to the edge, each times w; and w

#ifdef VERTEX
layout(location = 0) in vec4 aPoint;     // and the width in metres, negative on one side
layout(location = 1) in vec4 aTangent;   // and 1 if it is unlit
layout(location = 2) in vec4 aColour;

void main() {
    float range = max(dot(aPoint.xyz - eye, viewForward), 0.02);
    float metresInPixel = 2.0 * viewSlopeY * viewPixel.y * range;
    float pixels = abs(aPoint.w) / metresInPixel;
    float drawn = max(pixels, max(1.0, viewSize.y / 800.0));
    float reach = (drawn * 0.5 + 0.5) * sign(aPoint.w);
    vec3 across = cross(aTangent.xyz, aPoint.xyz - eye);
    vWorld = aPoint.xyz + across * inversesqrt(dot(across, across) + 1e-20) * reach * metresInPixel;

    vec3 light = aTangent.w > 0.0 ? vec3(1.0) : max(ambientColour + lightColour * 0.45, 0.2);
    vColour = vec4(aColour.rgb * light, aColour.a * mix(0.6, 1.0, pixels / drawn));
    vShape = vec3(reach, abs(reach), 1.0) * range;
    project(vWorld);
}
#endif

#ifdef FRAGMENT
#include "light.glsl"

out vec4 oColour;

void main() {
    float alpha = vColour.a * saturate((vShape.y - abs(vShape.x)) / vShape.z);
    oColour = vec4(vColour.rgb, 1.0) * alpha * throughWater(vWorld, normalize(eye - vWorld)).g;
}
#endif
