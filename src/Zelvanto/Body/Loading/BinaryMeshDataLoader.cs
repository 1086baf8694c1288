using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Zelvanto.Api;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Body;

/// <summary>Joins vertex files with the one face list into meshes.</summary>
public sealed partial class BinaryMeshDataLoader : IMeshDataLoader
{
    /// <summary>The text resource with the faces of every body.</summary>
    public const string BodyIndexResource = "MeshIndex";

    private const int VertexSize = VertexFile.BytesPerVertex;

    private readonly AppHost host = AppHost.Current;
    private int[] indices = [];
    private string? indexTextAsset;
    private Matrix4x4 transformation = Matrix4x4.Identity;
    private ComputeProgram? meshGenerateCS;
    private int kernelHandle;

    /// <summary>Takes the name of the face list's resource, and the matrix for the meshes that are built from now on.</summary>
    public void Init(string textAsset, Matrix4x4 transformation)
    {
        (indexTextAsset, this.transformation) = (textAsset, transformation);
        if (meshGenerateCS is not null || host.Graphics.LoadCompute(TextResources.Load("MeshCompute")) is not { } program)
            return;
        try
        {
            kernelHandle = program.FindKernel("CSMain");
            meshGenerateCS = program;
        }
        catch (NotSupportedException refusal)
        {
            // A driver that offers compute may still refuse the kernel; the processor gives the same meshes.
            host.Log.Error($"MeshCompute cannot be used, so meshes are built on the processor: {refusal.Message}");
        }
    }

    public Task<Mesh?> LoadData(string path, bool autoSave) => LoadDataInternal(path, autoSave);

    /// <summary>The model's mesh, built once and kept in it. With <paramref name="autoSave"/> the model is also cached.</summary>
    public Task<Mesh?> LoadData(EstimationResultForModel model, bool autoSave)
    {
        if (!model.isValid || model.mesh is not null)
            return Task.FromResult(model.mesh);
        if (indexTextAsset is null)
        {
            host.Log.Debug("indexTextAsset not set!");
            return Task.FromResult<Mesh?>(null);
        }

        model.mesh = GenerateMesh(model.data);
        if (autoSave)
            WriteLocalCache(model);
        return Task.FromResult(model.mesh);
    }

    public async Task<Mesh?> LoadDataInternal(string path, bool autoSave) =>
        await ReadVertexFile(path, autoSave) is { Length: > 0 } vertices ? MeshOf(vertices) : null;

    /// <summary>The transformed vertices; null when the file does not hold whole ones.</summary>
    /// <exception cref="IOException">The file could not be fetched.</exception>
    public async Task<Vector3[]?> ReadVertexFile(string path, bool autoSave)
    {
        var reply = await host.Web.Send(WebRequest.Get(path), host.Routines);
        if (reply.IsError)
            throw new IOException(reply.Error);
        if (autoSave)
        {
            var time = host.LocalNow.ToString("yyyyMMddhhmmss", CultureInfo.InvariantCulture);
            host.Store.SaveRaw($"bin_{time}_{Random.Shared.Next(1, 90)}", reply.Data);
        }

        if (reply.Data.Length % VertexSize == 0)
            return TransformOnProcessor(reply.Data);
        host.Log.Debug("Unexpected error occurred while parsing data from binary file: The file ends within a vertex.");
        return null;
    }

    /// <summary>Converts on the graphics device where it can compute, and to the same result on the processor where not.</summary>
    public Mesh? GenerateMesh(byte[]? bytes) => bytes is { Length: >= VertexSize }
        ? MeshOf(meshGenerateCS is null ? TransformOnProcessor(bytes) : TransformOnDevice(meshGenerateCS, bytes))
        : null;

    public int[] ReadIndexFile() =>
        FaceList.Parse(TextResources.Load(indexTextAsset ?? throw new InvalidOperationException("The loader has no face list yet.")));

    private Mesh MeshOf(Vector3[] vertices)
    {
        if (indices.Length == 0)
            indices = ReadIndexFile();
        return Mesh.FromTriangles(vertices, indices);
    }

    private Vector3[] TransformOnProcessor(byte[] bytes)
    {
        var vertices = MemoryMarshal.Cast<byte, Vector3>(bytes).ToArray();
        foreach (ref var vertex in vertices.AsSpan())
            vertex = Vector3.Transform(vertex, transformation);
        return vertices;
    }

    private Vector3[] TransformOnDevice(ComputeProgram program, byte[] bytes)
    {
        var vertices = new Vector3[bytes.Length / VertexSize];
        using var buffer = program.CreateBuffer(vertices.Length, VertexSize);
        buffer.SetData(bytes);
        program.SetBuffer(kernelHandle, "RawDataBuffer", buffer);
        program.SetMatrix("Transformation", transformation);
        program.SetInt("Size", vertices.Length);
        program.Dispatch(kernelHandle, vertices.Length, 1, 1);
        buffer.GetData<Vector3>(vertices);
        return vertices;
    }

    /// <summary>Holds the one loader of the run.</summary>
    public static class BinaryMeshDataFactory
    {
        public static BinaryMeshDataLoader GetDataLoader() => AppHost.Current.RunState<BinaryMeshDataLoader>();
    }
}
