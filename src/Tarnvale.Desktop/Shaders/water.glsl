// The surface of the lake. Whatever lies below has drawn itself as seen through water; this lays the reflection over it.

uniform vec4 uArea;      // lowest and highest corner
uniform vec4 uRipples;   // repeats a metre, repeats a second, extra reflection

varying vec3 vWorld;

#ifdef VERTEX
void main() {
    vec2 place = mix(uArea.xy, uArea.zw, quadCorner());
    vWorld = vec3(place.x, 0.0, place.y);
    project(vWorld);
}
#endif

#ifdef FRAGMENT
#include "light.glsl"
#include "ground.glsl"

uniform sampler2D uNormals, uNoise, uMirror, uOverlay;

out vec4 oColour;

vec2 ripples(vec2 uv) { return texture(uNormals, uv, -0.5).xy * 2.0 - 1.0; }

// One drop after another rings each cell of a grid.
vec2 raindrops(vec2 place) {
    vec2 cell = floor(place);
    float age = time * 1.3 + hash(cell) * 7.0;
    vec2 seed = cell + mod(floor(age), 64.0) * 7.31;
    age = fract(age);
    vec2 offset = place - cell - 0.3 - 0.4 * vec2(hash(seed + 3.1), hash(seed + 9.7));
    float radius = length(offset) + 1e-4;
    float front = (radius - age * 0.3) * 22.0;
    return offset / radius * front * exp(-front * front) * square(1.0 - age) * step(hash(seed), rain.y);
}

void main() {
    vec3 toEye = eye - vWorld;
    float range = length(toEye);
    toEye /= range;
    vec2 screen = gl_FragCoord.xy * viewPixel;
    float depth = groundAt(vWorld).z;

    // The wind ruffles the water in drifting patches, and leaves the margins calm.
    float patches = textureLod(uNoise, (vWorld.xz - windDrift * 0.6) * 0.0045, 0.0).r;
    float ruffled = ramp(0.62, 0.38, patches - (windStrength - 0.4) * 0.3) * ramp(0.0, 1.6, depth);
    mat2 alongWind = mat2(windDirection.x, -windDirection.y, windDirection.y, windDirection.x);
    vec2 uv = alongWind * vWorld.xz * uRipples.x;
    float flow = time * uRipples.y;
    vec2 swell = ripples(uv * 0.31 - vec2(flow * 0.45, 0.0)) + ripples(uv * vec2(-0.53, 0.61) + flow * vec2(0.9, 0.35));
    vec2 chop = ripples(uv * 1.9 - flow * vec2(3.1, 0.5) + swell * 0.03);
    float strength = 0.25 + min(windStrength, 1.3);
    vec2 slope = (swell * (0.045 + 0.03 * ruffled) + chop * (0.02 + 0.13 * ruffled)) * strength * alongWind;
#ifdef RAIN
    slope += (raindrops(vWorld.xz * 1.7) + raindrops(vWorld.zx * 2.3 + 17.3)) * (0.5 + rain.x) * saturate(1.3 - range / 22.0);
    slope += chop * 0.06;
    ruffled = max(ruffled, 0.7);
#endif
    float foam = 0.0;
#ifdef RINGS
    vec3 rings = textureLod(uOverlay, screen, 0.0).xyz;
    slope += rings.xy;
    foam = saturate(rings.z);
#endif
    vec3 normal = normalize(vec3(slope.x, 1.0, slope.y));

    // Ripples too small to draw still tilt far water towards the eye, so that it shows a higher, bluer sky.
    float unseen = ruffled * strength * ramp(8.0, 70.0, range);
    vec3 bounced = reflect(-toEye, normal);
    bounced.y = abs(bounced.y);
#ifdef MIRROR
    vec4 clip = toClip * vec4(vWorld + vec3(bounced.x, -bounced.y, bounced.z) * (6.0 + 0.8 * range), 1.0);
    vec2 shift = clip.xy / clip.w * 0.5 + 0.5 - screen;
    // Reflections on rippled water stretch into upright streaks. Past the shore the mirror holds no picture, so
    // towards it they may reach only a little, and are taken from a texel further out.
    shift *= saturate(depth * 1.5 + 0.2);
    shift.y = min(shift.y, toEye.y * 0.1 / viewSlopeY) - 0.7 / float(textureSize(uMirror, 0).y);
    vec2 lookup = screen + shift;
    vec3 mirrored = textureLod(uMirror, lookup, 0.0).rgb;
#ifndef COARSE
    mirrored = 0.5 * (mirrored + textureLod(uMirror, lookup - vec2(0.0, 0.004 + 0.014 * unseen), 0.0).rgb);
#endif
#else
    vec3 mirrored = textureLod(uSurroundings, bounced, 0.0).rgb;
#endif
    mirrored = mix(mirrored, skyColour(normalize(bounced + vec3(0.0, 0.22, 0.0))) * 0.8, min(unseen * 0.42, 0.6));

    // In poor light the lake gleams more than nature would have it, or it could not be told from the bank.
    float dusk = ramp(0.05, -0.08, sunDirection.y);
    float grazing = 1.0 - saturate(dot(normal, toEye));
    float fresnel = 0.02 + 0.9 * fifth(grazing) + (uRipples.z * (0.02 + 0.5 * square(square(grazing))) + dusk * 0.3 * grazing * grazing) * (1.0 - fifth(grazing));
    // Silt and algae in the surface film stain what it reflects, the more so the more steeply it is seen and lit.
    vec3 stain = exp((waterAbsorption.g - waterAbsorption) / waterAbsorption.g * 0.3);
    float steepness = (1.0 - square(square(fifth(grazing)))) * ramp(0.0, 0.45, sunDirection.y);
    mirrored = mix(mirrored, mix(mirrored, vec3(luminance(mirrored)), 0.18) * stain * vec3(1.08, 1.04, 1.04), steepness);

    // The smallest ripples, too slight to bend a reflection, break the sun's path into sparks.
    vec2 facets = slope + chop * alongWind * 0.2 * strength;
    vec3 glitter = lightColour * sunlightAt(vWorld, normal);
    glitter *= highlight(normalize(vec3(facets.x, 1.0, facets.y)), toEye, lightDirection, 0.1 + 0.2 * ramp(10.0, 90.0, range) * (0.4 + ruffled * 0.6));
    // Light that stands in for a low or absent moon has nothing in the sky to glitter with.
    glitter *= sunDirection.y > -0.052 ? 1.0 : 0.4 * moonFullness * step(0.999, dot(lightDirection, moonDirection));
    vec3 lamplight = vec3(0.0);
    addLamps(vWorld, normal, toEye, 0.15, lamplight, glitter);
    vec3 light = mirrored * fresnel + min(glitter * 0.025 * square(1.0 - gloom), 12.0) + lamplight * vec3(0.012, 0.018, 0.012);
    vec3 foamColour = 0.6 * (ambientColour + lightColour * lightDirection.y + lamplight);
    vec4 surface = mix(vec4(light, fresnel), vec4(foamColour, 1.0), foam);

    vec4 haze = hazeAt(vWorld);
    oColour = vec4(surface.rgb * haze.a + haze.rgb * surface.a, surface.a) * ramp(-0.01, 0.07, depth);
}
#endif
