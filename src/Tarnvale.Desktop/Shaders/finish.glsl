// Puts the developed picture on the screen, stretching it if need be. With EDGES it smooths their stairs, and
// with COARSE also the longer stairs of a picture drawn under full size.

#include "screen.glsl"

#ifdef FRAGMENT
float brightnessAt(vec2 corner) { return textureLod(uPicture, vUv + corner * viewPixel * 0.5, 0.0).g; }

void main() {
#ifdef EDGES
    // Two looks along the edge that runs through the pixel, if the contrast round it tells of one.
    float nw = brightnessAt(vec2(-1.0, 1.0)), ne = brightnessAt(vec2(1.0, 1.0));
    float sw = brightnessAt(vec2(-1.0, -1.0)), se = brightnessAt(vec2(1.0, -1.0));
    vec2 along = vec2(nw + ne - sw - se, nw + sw - ne - se);
    float contrast = max(abs(along.x), abs(along.y));
    along *= ramp(0.03, 0.12, contrast) / (min(abs(along.x), abs(along.y)) * 2.5 + contrast * 0.9 + 1e-4);
    along *= viewPixel;
    vec3 close = 0.5 * (textureLod(uPicture, vUv + along, 0.0).rgb + textureLod(uPicture, vUv - along, 0.0).rgb);
#ifdef COARSE
    // A picture drawn under full size has long stairs along edges that are nearly level or upright, so two looks
    // go further out; they are kept unless they reach past the edge, which shows in a brightness beyond any of
    // the four round the pixel.
    vec3 wide = 0.5 * close + 0.25 * (textureLod(uPicture, vUv + along * 3.5, 0.0).rgb + textureLod(uPicture, vUv - along * 3.5, 0.0).rgb);
    float least = min(min(nw, ne), min(sw, se)), most = max(max(nw, ne), max(sw, se));
    oColour = vec4(wide.g < least || wide.g > most ? close : wide, 1.0);
#else
    oColour = vec4(close, 1.0);
#endif
#else
    oColour = vec4(textureLod(uPicture, vUv, 0.0).rgb, 1.0);
#endif
}
#endif
