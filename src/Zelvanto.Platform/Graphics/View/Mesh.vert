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
const vec3 ToKey = normalize(vec3(-0.55, 0.62, -0.62));
const vec3 ToFill = normalize(vec3(0.8, -0.05, -0.5));
const vec3 ToRim = normalize(vec3(0.75, 0.35, 0.6));

const vec3 Key = vec3(0.86, 0.82, 0.76);
const vec3 Fill = vec3(0.10, 0.14, 0.16);
const vec3 Sky = vec3(0.22, 0.26, 0.28);
const vec3 Ground = vec3(0.07, 0.11, 0.12);
const vec3 Rim = vec3(0.42, 0.50, 0.50);
const float Gamma = 2.2;

// Light that reaches a little beyond the edge of its half, as it does on a matt surface.
float wrapped(vec3 n, vec3 toLight)
{
    float facing = max(0.0, (dot(n, toLight) + 0.35) / 1.35);
    return facing * facing;
}

void main()
{
    vec3 n = normalize(mat3(LocalToView) * normal);
    vec3 light = mix(Ground, Sky, 0.5 + 0.5 * n.y) + Key * wrapped(n, ToKey) + Fill * wrapped(n, ToFill);
    float sheen = 0.10 * pow(max(0.0, dot(n, normalize(ToKey + ToViewer))), 24.0);
    float grazing = 1.0 - abs(n.z);
    vec3 color = pow(Surface.rgb, vec3(Gamma)) * light + sheen + Rim * grazing * wrapped(n, ToRim);

    shade = pow(color, vec3(1.0 / Gamma));
    gl_ClipDistance[0] = -dot(_Plane, LocalToWorld * vec4(position, 1.0));
    gl_Position = LocalToClip * vec4(position, 1.0);
}
