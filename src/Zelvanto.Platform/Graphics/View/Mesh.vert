#version 330 core

// Studio light that stays with the viewer. It is worked out for each vertex: a body's triangles are
// only a few pixels wide, and without a GPU the pixels are what costs.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;

uniform mat4 LocalToWorld;
uniform mat4 LocalToView;
uniform mat4 LocalToClip;
uniform vec4 Surface;
uniform vec4 _Plane;

centroid out vec3 shade;

// In view space: x to the right, y up, z away from the viewer.
const vec3 ToViewer = vec3(0.0, 0.0, -1.0);
const vec3 ToKey = normalize(vec3(-0.5, 0.5, -0.7));
const vec3 ToFill = normalize(vec3(0.8, -0.05, -0.5));
const vec3 ToRim = normalize(vec3(0.8, 0.3, 0.5));
const vec3 Highlight = normalize(ToKey + ToViewer);

const vec3 Key = vec3(0.84, 0.78, 0.72);
const vec3 Fill = vec3(0.08, 0.12, 0.13);
const vec3 Sky = vec3(0.20, 0.27, 0.29);
const vec3 Ground = vec3(0.07, 0.14, 0.15);
const vec3 Rim = vec3(0.55, 0.75, 0.74);

// Light that reaches a little beyond the edge of its half, as it does on a matt surface.
float wrapped(vec3 n, vec3 toLight)
{
    float facing = max(0.0, dot(n, toLight) * 0.75 + 0.25);
    return facing * facing;
}

void main()
{
    vec3 n = normalize(mat3(LocalToView) * normal);
    vec3 light = mix(Ground, Sky, 0.5 + 0.5 * n.y) + Key * wrapped(n, ToKey) + Fill * wrapped(n, ToFill);
    float gloss = max(0.0, dot(n, Highlight));
    float sheen = 0.07 * gloss / (40.0 - 39.0 * gloss);
    float grazing = 1.0 - abs(n.z);

    // Light adds up in linear space; the square and its root stand in for the display's gamma.
    shade = sqrt(Surface.rgb * Surface.rgb * light + sheen + Rim * grazing * wrapped(n, ToRim));
    gl_ClipDistance[0] = -dot(_Plane, LocalToWorld * vec4(position, 1.0));
    gl_Position = LocalToClip * vec4(position, 1.0);
}
