#version 430

// Transforms a vertex file in place, one vertex for each thread group.

layout(local_size_x = 1) in;

// Floats, because an array of vec3 would be padded to 16 bytes an element.
layout(std430) buffer RawDataBuffer
{
    float coordinates[];
};

uniform mat4 Transformation;
uniform int Size;

void CSMain()
{
    int vertex = int(gl_WorkGroupID.x);
    if (vertex >= Size)
        return;

    int x = 3 * vertex;
    vec4 point = Transformation * vec4(coordinates[x], coordinates[x + 1], coordinates[x + 2], 1.0);
    coordinates[x] = point.x;
    coordinates[x + 1] = point.y;
    coordinates[x + 2] = point.z;
}
