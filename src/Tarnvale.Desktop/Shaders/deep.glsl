// The water's own colour: a floor under the lake, in place of all the bed that lies too deep to be seen.

uniform vec4 uArea;    // lowest and highest corner
uniform vec4 uLevel;

varying vec3 vWorld;

#ifdef VERTEX
void main() {
    vec2 place = mix(uArea.xy, uArea.zw, quadCorner());
    vWorld = vec3(place.x, uLevel.x, place.y);
    project(vWorld);
}
#endif

#ifdef FRAGMENT
out vec4 oColour;

void main() {
    vec4 haze = hazeAt(vWorld);
    oColour = vec4(waterColour * haze.a + haze.rgb, 1.0);
}
#endif
