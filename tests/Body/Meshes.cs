using System.Numerics;
using System.Runtime.InteropServices;
using Zelvanto.Api;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Screens;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Tests.Body;

/// <summary>Small meshes and models, and the means to run one component on its own.</summary>
internal static class Meshes
{
    /// <summary>A triangle whose first corner lies at this x.</summary>
    public static Mesh At(float x) => Mesh.FromTriangles([new(x, 0, 0), new(9, 1, 0), new(9, 0, 1)], [0, 1, 2]);

    public static Mesh?[] Chain(int length) => [.. Enumerable.Range(0, length).Select(i => At(i))];

    public static byte[] BodyFile(float fill = 1) =>
        MemoryMarshal.AsBytes(Enumerable.Repeat(new Vector3(fill), VertexFile.BodyVertexCount).ToArray().AsSpan()).ToArray();

    public static EstimationResultForModel Model(string id, DateTimeOffset created, byte[]? data) =>
        new() { estimationId = id, createdDate = created.ToString("O"), code = 101, bodyHeight = 1700, data = data };

    public static async Task<T> Add<T>(this TestApp app, T component)
        where T : Component
    {
        app.Host.Screens.Stage.Children.Add(component);
        await app.Step();
        return component;
    }
}
