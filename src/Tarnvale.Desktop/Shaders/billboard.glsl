// Far trees: an upright quad that shows the nearest of several baked views, and is lit by baked normals.

const float VIEWS = 8.0;

uniform vec4 uShape;     // half width, bottom, top
uniform vec4 uSurface;   // translucency, weathered

varying vec2 vUv;
#ifndef DEPTHONLY
varying vec3 vWorld;
varying vec4 vTint;      // and the radius
varying vec2 vTurn;
varying vec4 vHaze;
#endif

#ifdef VERTEX
layout(location = 0) in vec4 aRoot;     // and the scale
layout(location = 1) in vec4 aDetail;   // corner, and the cosine and sine of its heading
layout(location = 2) in vec4 aTint;

void main() {
    vec2 ahead = normalize(isOrthographic > 0.0 ? viewForward.xz + 1e-5 : aRoot.xz - eye.xz);
    vec2 corner = aDetail.xy * 0.5 + 0.5;
    vec3 world = aRoot.xyz + vec3(ahead.y, 0.0, -ahead.x) * aDetail.x * uShape.x * aRoot.w;
    world.y += mix(uShape.y, uShape.z, corner.y) * aRoot.w;

    float heading = atan(ahead.x, ahead.y) - atan(aDetail.w, aDetail.z);
    float view = mod(floor(heading / 6.2831853 * VIEWS + 0.5), VIEWS);
    vUv = vec2((view + corner.x) / VIEWS, corner.y);
#ifndef DEPTHONLY
    vWorld = world;
    vTint = vec4(aTint.rgb, uShape.x * aRoot.w);
    vTurn = aDetail.zw;
    vHaze = hazeAt(world);
#endif
    project(world);
}
#endif

#ifdef FRAGMENT
uniform sampler2D uPicture;
uniform sampler2D uNormals;

#ifdef DEPTHONLY
void main() {
    if (texture(uPicture, vUv).a < 0.5) discard;
}
#else
#include "light.glsl"

out vec4 oColour;

void main() {
    vec4 texel = texture(uPicture, vUv);
#ifdef COVERAGE
    texel.a = saturate((texel.a - 0.5) / max(fwidth(texel.a), 1e-3) + 0.5);
    if (texel.a < 0.1) discard;
#else
    if (texel.a < 0.5) discard;
#endif
    vec3 baked = normalize(texture(uNormals, vUv).xyz - 0.499);
    vec3 normal = vec3(baked.x * vTurn.x + baked.z * vTurn.y, baked.y, baked.z * vTurn.x - baked.x * vTurn.y);
    vec3 albedo = texel.rgb * texel.rgb * vTint.rgb * (1.0 - 0.5 * wetness.x * uSurface.y);
    albedo = mix(albedo, SNOW_COLOUR, snowOn(normal) * uSurface.y);

    // Shadows are looked up clear of the tree's own, and its far side is shaded by its normals instead.
    float sunlight = sunlightAt(vWorld + lightDirection * vTint.w * 1.2, lightDirection);
    sunlight *= saturate(dot(normal, lightDirection) * 0.6 + 0.55);
    vec3 light = albedo * leafLight(vWorld, normal, normalize(eye - vWorld), uSurface.x, sunlight);
    oColour = vec4(light * vHaze.a + vHaze.rgb, texel.a);
}
#endif
#endif
