// Rain, or with SNOW snow. Each drop's place follows from its number and the time, in a box that wraps round the eye.

varying vec2 vCorner;
varying vec4 vColour;

#ifdef VERTEX
void main() {
    float number = float(gl_VertexID / 3);
    vec3 seed = vec3(hash(vec2(number, 1.7)), hash(vec2(number * 0.37, 91.3)), hash(vec2(41.9, number * 0.73)));
    // Two drops in three keep to a small box, where they can be told apart.
    vec3 box = vec3(9.0, 7.0, 9.0) * (mod(number, 3.0) < 1.0 ? 2.6 : 1.0);
    vec2 wind = windDirection * min(windStrength, 1.5);
#ifdef SNOW
    float speed = 0.7 + 0.6 * fract(number * 0.618);
    vec3 velocity = vec3(wind.x, -speed, wind.y);
    vec2 drift = windDrift + 0.25 * sin(time * (0.7 + seed.zx) + number);
    float width = 0.008 + 0.009 * fract(number * 0.414);
    float exposure = 0.0;
    float alpha = 0.9;
#else
    float speed = 7.0 + 2.0 * fract(number * 0.618);
    vec3 velocity = vec3(wind.x * 1.8, -speed, wind.y * 1.8);
    vec2 drift = windDrift;
    float width = 0.0011;
    float exposure = 0.014;
    float alpha = 0.3;
#endif
    vec3 middle = eye + viewForward * box * 0.38;
    vec3 world = middle + (fract(seed + (vec3(drift.x, -speed * time, drift.y) - middle) / box) - 0.5) * box;
    float range = distance(world, eye);
    float drawn = max(width, 1.7 * viewSlopeY * viewPixel.y * range);
    // None comes nearer than the roof of a shelter would let it.
    alpha *= sqrt(width / drawn) * ramp(1.3, 2.0, range) * step(waterLevel, world.y);

    // One triangle holds the whole blot.
    int corner = gl_VertexID % 3;
    vCorner = vec2(corner == 0 ? 0.0 : corner == 1 ? 1.74 : -1.74, corner == 0 ? 2.0 : -1.0);
    vec3 across = normalize(cross(velocity, world - eye));
    vec3 along = normalize(cross(world - eye, across)) * drawn + velocity * exposure;
    vColour = vec4(ambientColour * 1.35 + lightColour * 0.4 + 0.03, 1.0) * alpha;
    project(world + (across * drawn * vCorner.x + along * vCorner.y) * step(0.005, alpha));
}
#endif

#ifdef FRAGMENT
out vec4 oColour;

void main() { oColour = vColour * saturate(1.0 - dot(vCorner, vCorner)); }
#endif
