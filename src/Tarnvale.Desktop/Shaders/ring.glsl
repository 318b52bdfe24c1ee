// Rings on the water, added up in a picture of slopes (red, green) and foam (blue) that the water then reads.

varying vec2 vOffset;   // metres from the centre
varying vec4 vRing;     // final radius, age from 0 to 1, foam, strength

#ifdef VERTEX
layout(location = 0) in vec4 aPoint;
layout(location = 1) in vec4 aOffset;
layout(location = 2) in vec4 aRing;

void main() {
    vOffset = aOffset.xy;
    vRing = aRing;
    project(aPoint.xyz);
}
#endif

#ifdef FRAGMENT
uniform sampler2D uNoise;

out vec4 oColour;

void main() {
    float age = vRing.y;
    float reach = length(vOffset) + 1e-4;
    float front = vRing.x * pow(age, 0.65);
    float behind = front - reach;
    float wavelength = 0.1 + 0.075 * vRing.x;
    float train = ramp(0.0, wavelength * 0.7, behind) * exp(-max(behind, 0.0) / (wavelength * (1.2 + 2.5 * age)));
    float height = train * (1.0 - age) * (1.0 - 0.6 * age) * vRing.w;

    // Waves finer than a pixel cannot be drawn; they show as a pale band instead.
    float blur = saturate(fwidth(reach) / wavelength * 1.4 - 0.3);
    vec2 slope = vOffset / reach * sin(behind / wavelength * 6.2832) * height * 0.42 * (1.0 - blur);

    float bubbles = textureLod(uNoise, vOffset * 0.3 / vRing.x + vRing.x, 0.0).g;
    float churned = saturate(1.0 - reach / (front * 0.45 + 0.05)) * square(saturate(1.0 - age * 1.8));
    float foam = vRing.z * ramp(0.3, 0.9, churned * bubbles * 2.0) * 0.5;
    oColour = vec4(slope, foam + height * (0.015 + 0.16 * blur), 0.0);
}
#endif
