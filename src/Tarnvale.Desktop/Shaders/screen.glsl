// The vertex stage of a pass over the whole picture.

varying vec2 vUv;

#ifdef VERTEX
void main() {
    vUv = screenCorner() * 0.5 + 0.5;
    gl_Position = vec4(screenCorner(), 0.0, 1.0);
}
#else
uniform sampler2D uPicture;

out vec4 oColour;
#endif
