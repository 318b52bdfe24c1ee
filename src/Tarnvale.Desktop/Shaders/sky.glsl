// The sky, behind everything else: sun, moon, stars and two layers of cloud.

varying vec3 vRay;

#ifdef VERTEX
void main() {
    vec2 corner = screenCorner();
    vRay = viewForward + viewRight * corner.x * viewSlopeX + viewUp * corner.y * viewSlopeY;
    gl_Position = vec4(corner, 1.0, 1.0);
    gl_ClipDistance[0] = 1.0;
}
#endif

#ifdef FRAGMENT
uniform sampler2D uNoise;
uniform vec4 uDiscs;   // how bright the sun and moon themselves are: the water draws their glitter by itself;
                       // and 1 for a reflection, whose horizon is always hidden by banks

uniform vec4 uColour;  // with UNLIT, a backdrop in place of it all

out vec4 oColour;

vec3 stars(vec3 d) {
    d += 2.0 * cross(starTurn.xyz, cross(starTurn.xyz, d) + starTurn.w * d);
    vec3 cell = floor(d * 90.0);
    float pick = hash(cell.xy + cell.z * 37.7);
    vec3 centre = normalize(cell + 0.3 + 0.4 * fract(pick * vec3(113.1, 271.9, 527.3)));
    float size = max(viewSlopeY * viewPixel.y * 1.3, 0.0005);
    float spot = exp(-dot(d - centre, d - centre) / square(size)) * square(0.0011 / size);
    float galaxy = exp(-square(dot(d, vec3(-0.19, 0.46, 0.87))) * 22.0);
    float brightness = pow(pick, 160.0) * 1.8 + pow(pick, 14.0 - 10.0 * galaxy) * 0.09;
    vec3 tint = mix(vec3(0.7, 0.82, 1.0), vec3(1.0, 0.88, 0.72), fract(pick * 71.3));
    float dust = textureLod(uNoise, d.xy * 0.5 + d.z * 0.3, 0.0).r;
    return tint * spot * brightness * (0.85 + 0.15 * sin(time * 3.0 + pick * 900.0)) + vec3(0.02, 0.023, 0.03) * galaxy * dust * dust;
}

vec3 withMoon(vec3 sky, vec3 d) {
    const float RADIUS = 0.021;
    vec3 offset = (d - moonDirection) / RADIUS;
    float across = dot(offset, offset);
    vec3 normal = offset - moonDirection * sqrt(saturate(1.0 - across));
    float seas = textureLod(uNoise, (offset.xy + offset.zz * vec2(0.7, -0.3)) * 0.13 + 0.4, 0.0).r;
    float lit = ramp(-0.03, 0.12, dot(normal, sunDirection)) * (0.45 + 0.55 * ramp(0.35, 0.6, seas));
    vec3 halo = vec3(0.045, 0.06, 0.09) * moonFullness * night / (1.0 + across * 0.05);
    return sky + halo + vec3(1.0, 0.97, 0.88) * (lit * 1.5 + 0.012) * ramp(1.0, 0.88, across) * uDiscs.x;
}

// Heaped cloud: slices of one noise at rising heights, each cut smaller than the last, make a flat grey base
// and a bright domed top. Billows that are round as the eye sees them roughen the edges and hide the slices.
vec4 clouds(vec3 d, vec3 sky, float towardsLight) {
#ifdef COARSE
    const int SLICES = 3;
#else
    const int SLICES = 5;
#endif
    vec2 place = d.xz / (d.y + 0.13);
    vec2 drift = cloudDrift * 0.00005;
    vec2 fine = textureLod(uNoise, d.xz / (1.0 + d.y) * 1.45 - drift * 0.5, 0.0).rg - 0.5;
    float billow = fine.y + fine.x * 0.6;
    float threshold = mix(0.745, 0.1, cloudCover * (0.62 + 0.38 * cloudCover * cloudCover));

    // While the land is sunlit, the clouds must be seen to leave the sun a gap.
    threshold += 0.2 * (1.0 - gloom) * (1.0 - gloom) * square(saturate(1.0 - (1.0 - towardsLight) * 45.0));

    float clear = 1.0, height = 0.0, depth = 0.0, body = 0.0;
    for (int i = 0; i < SLICES; i++) {
        float level = float(i) / float(SLICES - 1);
        float shape = textureLod(uNoise, place * (0.085 + 0.024 * level + 0.004 * billow) - drift, 0.0).r;
        float density = shape - threshold - 0.085 * level * level + billow * (0.035 + 0.06 * level) * (1.0 - 0.6 * gloom);
        float share = clear * ramp(0.0, mix(0.085, 0.04, level), density);
        height += share * level;
        depth += share * max(density, 0.0);
        body += share * shape;
        clear -= share;
    }
    float alpha = 1.0 - clear;
    vec3 mean = vec3(height, depth, body) / max(alpha, 1e-3);
    float thickness = 1.0 - exp(-mean.y * mix(9.0, 3.5, gloom));
    float beyond = textureLod(uNoise, place * (0.085 + 0.024 * mean.x) - drift + lightDirection.xz * 0.012, 0.0).r;
    float lit = saturate(0.55 + mean.x * 0.75 - thickness * 0.75 + (mean.z - beyond) * 3.0 + billow * 0.3);

    // Clouds keep the sunset after the ground has lost it.
    vec3 afterglow = max(sunwardColour - horizonColour * 0.8, 0.0) * vec3(0.8, 0.55, 0.5) * ramp(0.3, 0.0, sunDirection.y);
    vec3 sun = lightColour * mix(0.3, 0.56, saturate(lightDirection.y * 2.0)) * (1.0 - 0.6 * night);
    sun += afterglow * (0.3 + 0.6 * square(dot(d, sunDirection) * 0.5 + 0.5));
    vec3 base = mix(horizonColour, zenithColour, 0.4) * 0.55 + ambientColour * mix(0.3, 0.04, night);
    base *= mix(1.1 - 0.25 * thickness, 2.75 - 2.3 * thickness + 1.1 * (mean.z - beyond) + 0.12 * billow, gloom);
    // Against the light a cloud is dark, with a bright rim.
    float against = square(square(towardsLight));
    vec3 colour = base + sun * mix(lit, lit * 0.3 + square(square(1.0 - thickness)) * 1.5, against);

    // High streaks of ice, in all but the clearest sky.
    float streaks = textureLod(uNoise, place.yx * vec2(0.035, 0.11) + fine.x * 0.004 - cloudDrift * 0.00001, 0.0).b;
    float veil = ramp(0.5, 0.9, streaks) * (0.08 + 0.36 * min(cloudCover, 0.5)) * (1.0 - alpha);
    vec4 both = vec4(colour, 1.0) * alpha + vec4(horizonColour * 0.7 + sun * 0.8, 1.0) * veil;
    both.rgb = mix(both.rgb, sky * both.a, exp(-d.y * 11.0));
    return both * ramp(0.0, 0.04, d.y);
}

void main() {
    vec3 d = normalize(vRay);
    vec3 clear = skyColour(d);
    vec3 sky = clear;
#ifdef OUTDOORS
    float towardsSun = saturate(dot(d, sunDirection));
    vec3 sun = lightColour * step(-0.052, sunDirection.y);
    sky += sun * (0.05 * pow(towardsSun, 24.0) + 0.22 * pow(towardsSun, 400.0));
    sky += sun * ramp(0.99988, 0.99993, towardsSun) * 14.0 * uDiscs.x;
#ifdef STARS
    sky += stars(d) * night * ramp(0.0, 0.25, d.y) * step(dot(d, moonDirection), 0.99978);
    sky = withMoon(sky, d);
#endif
    vec4 cloud = clouds(vec3(d.x, max(d.y, 0.0), d.z), clear, saturate(dot(d, lightDirection)));
    sky = sky * (1.0 - cloud.a) + cloud.rgb;
#endif
    // Below the horizon, where no ground is drawn over it, lies a dim stand-in for the land.
    vec3 land = (ambientColour + lightColour * lightDirection.y) * vec3(0.075, 0.085, 0.07);
    oColour = vec4(mix(sky, land, max(ramp(0.0, -0.12, d.y), ramp(0.035, 0.02, d.y) * uDiscs.y)), 1.0);
#ifdef UNLIT
    oColour.rgb = uColour.rgb * (1.25 - length(gl_FragCoord.xy * viewPixel - vec2(0.5, 0.55)));
#endif
}
#endif
