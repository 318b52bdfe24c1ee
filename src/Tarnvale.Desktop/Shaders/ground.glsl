// The height map, for the land and the water alike.

uniform sampler2D uGround;
uniform vec4 uMap;   // 1 / size, and the scale and offset that centre the texels on the grid's points

// 0 to 1 across the map.
vec2 onMap(vec3 world) { return world.xz * uMap.x + 0.5; }

// The x and z of the ground's normal, and the depth of water over it, from -0.5 to 2 metres.
vec3 groundAt(vec3 world) {
    return textureLod(uGround, onMap(world) * uMap.y + uMap.z, 0.0).xyz * vec3(2.0, 2.0, 2.5) - vec3(1.0, 1.0, 0.5);
}
