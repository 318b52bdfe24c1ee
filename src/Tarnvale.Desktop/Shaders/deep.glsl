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
    // A rough haze will do: where there is much of it, the surface's reflection hides this.
    oColour = vec4(mix(horizonColour, waterColour, exp(-distance(vWorld, eye) * (hazeDensity + mistDensity))), 1.0);
}
#endif
