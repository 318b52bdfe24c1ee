// Far trees: an upright quad that shows the nearest of several baked views, and is lit by baked normals.

const float VIEWS = 6.0;

varying vec3 vUv;
#ifndef DEPTHONLY
varying vec3 vWorld;
varying vec4 vTint;   // and how much the weather shows on it
varying vec3 vTurn;   // the cosine and sine of its heading, and its radius
varying vec4 vHaze;
#endif

#ifdef VERTEX
layout(location = 0) in vec4 aFoot;     // and the radius
layout(location = 1) in vec4 aDetail;   // -1 or 1 across, metres up, heading, layer
layout(location = 2) in vec4 aTint;

void main() {
    vec2 ahead = normalize(isOrthographic > 0.0 ? viewForward.xz + 1e-5 : aFoot.xz - eye.xz);
    vec3 world = aFoot.xyz + vec3(ahead.y, 0.0, -ahead.x) * aDetail.x * aFoot.w + vec3(0.0, aDetail.y, 0.0);
    float view = mod(floor((atan(ahead.x, ahead.y) - aDetail.z) / 6.2831853 * VIEWS + 0.5), VIEWS);
    vUv = vec3((view + aDetail.x * 0.5 + 0.5) / VIEWS, sign(aDetail.y), aDetail.w);
#ifdef DEPTHONLY
    // Under a high sun an upright card would cast only a sliver, so in a shadow map it leans back to face the light.
    if (isOrthographic > 0.0) {
        vec3 leaning = aFoot.xyz + vec3(0.0, 0.55, 0.0) * aFoot.w * 1.6 + viewRight * aDetail.x * aFoot.w + viewUp * (vUv.y * 2.0 - 1.1) * aFoot.w;
        world = mix(world, leaning, square(viewForward.y));
    }
#else
    vWorld = world;
    vTint = aTint;
    vTurn = vec3(cos(aDetail.z), sin(aDetail.z), aFoot.w);
    vHaze = hazeAt(world);
#endif
    project(world);
}
#endif

#ifdef FRAGMENT
uniform sampler2DArray uPicture;
uniform sampler2DArray uNormals;

#ifdef DEPTHONLY
void main() {
    if (texture(uPicture, vUv, -0.4).a < 0.5) discard;
}
#else
#include "light.glsl"

out vec4 oColour;

void main() {
    vec4 texel = texture(uPicture, vUv, -0.4);
    texel.a = cutOut(texel.a);
    vec3 baked = normalize(texture(uNormals, vUv, -0.4).xyz - 0.499);
    vec3 normal = vec3(baked.x * vTurn.x + baked.z * vTurn.y, baked.y, baked.z * vTurn.x - baked.x * vTurn.y);
    vec3 albedo = texel.rgb * texel.rgb * vTint.rgb * (1.0 - 0.5 * wetness.x * vTint.w);
    albedo = mix(albedo, SNOW_COLOUR, snowOn(normal) * vTint.w);

    // Shadows are looked up clear of the tree's own; it shades itself by its normals, and towards its foot.
    float sunlight = sunlightAt(vWorld + (lightDirection * 0.9 + normal * 0.4) * vTurn.z, lightDirection);
    sunlight *= ramp(-0.15, 0.85, dot(normal, lightDirection) + (vUv.y - 0.55) * 0.5) * 0.9;
    vec3 light = albedo * leafLight(vWorld, normal, normalize(eye - vWorld), 0.35, sunlight);
    oColour = vec4(light * (0.65 + 0.45 * vUv.y) * vHaze.a + vHaze.rgb, texel.a);
}
#endif
#endif
