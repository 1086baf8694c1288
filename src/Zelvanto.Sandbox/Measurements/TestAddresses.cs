using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>What the development screens fetch without a login, so that they need call no public host.</summary>
internal static class TestAddresses
{
    private static readonly BodyInput Sample = new(HeightMm: 1750, WeightGrams: 70_000, Age: 30, IsFemale: false);

    public static void Map(Site site)
    {
        site.Get("/test/api", _ => Reply.Json(new()
        {
            ["message"] = "Hello from the Zelvanto sandbox",
            ["body_bin_url"] = site.Address + "/test/body.bin",
            ["body_obj_url"] = site.Address + "/test/body.obj",
        }));
        site.Get("/test/body.bin", _ => Results.Bytes(BodyGenerator.Generate(Sample).VertexFile));
        site.Get("/test/body.obj", _ => Results.Text(ToObj(BodyGenerator.Generate(Sample).VertexFile), "model/obj"));
        site.Get("/test/page", call => AboutPage.Show(new Page(call)));
    }

    // Points only, like the vertex file: the face list is the app's.
    private static string ToObj(byte[] vertexFile)
    {
        var text = new StringBuilder("o body\n");
        foreach (var vertex in MemoryMarshal.Cast<byte, Vector3>(vertexFile))
            text.Append(CultureInfo.InvariantCulture, $"v {vertex.X:0.###} {vertex.Y:0.###} {vertex.Z:0.###}\n");
        return text.ToString();
    }
}
