// What every shader knows. The blocks match FrameBlock and ViewBlock in Drawing/Blocks.cs. Colours are linear.

const int MAX_LAMPS = 8;

layout(std140) uniform Frame {
    vec3 lightDirection;  float time;
    vec3 lightColour;     float gloom;
    vec3 sunDirection;    float night;
    vec3 moonDirection;   float moonFullness;
    vec3 zenithColour;    float cloudCover;
    vec3 horizonColour;   float hazeDensity;
    vec3 sunwardColour;   float mistDensity;
    vec3 ambientColour;   float lampCount;
    vec3 hazeTint;        float murkiness;     // 1 / the greatest depth that is seen
    vec4 sunwardHazeTint;
    vec3 waterAbsorption; float waterLevel;
    vec3 waterColour;     float snowLevel;
    vec2 windDirection;   float windStrength;  float cascadeCount;
    vec2 cloudDrift;      vec2 windDrift;
    vec2 wetness;         vec2 rain;
    vec4 starTurn;
    mat4 toSunSpace;
    vec4 cascades[4];            // centre, 1 / radius, metres in a texel
    vec4 lamps[3 * MAX_LAMPS];   // position and 1 / range; colour and cone scale; direction and cone offset
};

layout(std140) uniform View {
    mat4 toClip;
    vec3 eye;         float floorLevel;   // nothing is drawn below it
    vec3 viewRight;   float viewSlopeX;
    vec3 viewUp;      float viewSlopeY;
    vec3 viewForward; float isOrthographic;
    vec2 viewSize;    vec2 viewPixel;
};

float saturate(float x) { return clamp(x, 0.0, 1.0); }
float square(float x) { return x * x; }
float fifth(float x) { return square(square(x)) * x; }
float luminance(vec3 c) { return dot(c, vec3(0.25, 0.62, 0.13)); }

// As smoothstep, which is not defined for a falling edge.
float ramp(float from, float to, float x) {
    float t = saturate((x - from) / (to - from));
    return t * t * (3.0 - 2.0 * t);
}

// From sRGB; a cubic is close enough, and far cheaper than an sRGB texture in software.
vec3 decode(vec3 c) { return c * (c * (c * 0.305306 + 0.682171) + 0.012523); }

float hash(vec2 p) {
    vec3 q = fract(p.xyx * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

// The clear sky in a direction, without sun, stars or clouds.
vec3 skyColour(vec3 d) {
    float sunward = dot(d, sunDirection) * 0.5 + 0.5;
    float near = square(square(sunward));
    float up = max(d.y, 0.0);
    vec3 sky = mix(zenithColour, horizonColour, exp(-up * 4.2));
    // The glow of a low sun lies along the horizon, in a band that narrows away from it.
    float glow = exp(-up * mix(9.0, 4.0, near)) * (0.25 * sunward + 0.75 * near) * sunward;
    // Between orange and blue lies a pale gold, not the mauve that mixing them gives.
    return mix(sky, sunwardColour, vec3(glow, glow * (1.25 - 0.25 * glow), glow));
}

// The air between the eye and a point: its light, and in alpha what it lets through.
vec4 hazeAt(vec3 world) {
    vec3 ray = world - eye;
    float range = length(ray);
    float mist = mistDensity * exp(-max(world.y, 0.0) * 0.22);
    float clear = exp(-range * (hazeDensity + mist));
    vec3 air = skyColour(vec3(ray.x / range, 0.12, ray.z / range));
    air *= mix(hazeTint.rgb, sunwardHazeTint.rgb, dot(ray, sunDirection) / range * 0.5 + 0.5);
    return vec4(air * (1.0 - clear), clear);
}

#ifdef VERTEX
// A surface drawn first in depth alone and then in colour must land on the same depths.
invariant gl_Position;

void project(vec3 world) {
    gl_Position = toClip * vec4(world, 1.0);
    gl_ClipDistance[0] = world.y - floorLevel;
}

// For a triangle that covers the screen: -1 to 1 across it.
vec2 screenCorner() { return vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0; }

// For two triangles that make a quad: 0 to 1 across it.
vec2 quadCorner() { return vec2((0x32 >> gl_VertexID) & 1, (0x2C >> gl_VertexID) & 1); }
#endif
