#version 330 core

uniform vec4 Surface;

centroid in vec3 shade;
out vec4 color;

void main()
{
    // The inside, seen through a cut, is one flat colour and so looks solid.
    color = vec4(gl_FrontFacing ? shade : Surface.rgb * 0.45, 1.0);
}
