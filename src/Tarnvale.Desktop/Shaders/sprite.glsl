// Drops, puffs and flares: round blots whose corners and premultiplied colours are worked out beforehand.

varying vec4 vShape;
varying vec4 vColour;

#ifdef VERTEX
layout(location = 0) in vec4 aPoint;
layout(location = 1) in vec4 aShape;   // corner, softness, and 1 for a flare
layout(location = 2) in vec4 aColour;

void main() {
    vShape = aShape;
    vColour = aColour * hazeAt(aPoint.xyz).a;
    project(aPoint.xyz);
}
#endif

#ifdef FRAGMENT
out vec4 oColour;

void main() {
    float inside = saturate(1.0 - dot(vShape.xy, vShape.xy));
    float blot = mix(saturate(inside * 2.5), inside * inside, vShape.z);
    float flare = 0.22 * inside * inside * inside + 3.0 * exp(-dot(vShape.xy, vShape.xy) * 38.0);
    oColour = vColour * mix(blot, flare, vShape.w);
}
#endif
