using System.Numerics;

namespace Zelvanto.Platform.Graphics;

/// <summary>What a mesh's indices join: three make a triangle, or two a line.</summary>
public enum MeshTopology
{
    Triangles,
    Lines,
}

/// <summary>Vertices and the indices that join them. Arrays are kept as given, so meshes can share one face list.</summary>
public sealed class Mesh
{
    /// <summary>Raised when what is drawn has changed. Whoever rewrites the vertices in place sets them again.</summary>
    public event Action? Changed;

    public string Name { get; init; } = "";

    /// <summary>A hint that the vertices are rewritten often.</summary>
    public bool IsDynamic { get; init; }

    public bool IsDestroyed { get; private set; }

    public Vector3[] Vertices
    {
        get;
        set
        {
            field = value;
            Touch();
        }
    } = [];

    public int[] Indices { get; private set; } = [];

    public MeshTopology Topology { get; private set; }

    public Vector3[] Normals { get; private set; } = [];

    public Vector4[] Tangents { get; set; } = [];

    public Vector2[] Uv { get; set; } = [];

    public Vector2[] Uv2 { get; set; } = [];

    public BoundingBox Bounds { get; private set; }

    internal int Version { get; private set; }

    /// <summary>A mesh with its normals and bounds worked out.</summary>
    public static Mesh FromTriangles(Vector3[] vertices, int[] triangles)
    {
        var mesh = new Mesh { Vertices = vertices };
        mesh.SetIndices(triangles, MeshTopology.Triangles);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    public void SetIndices(int[] indices, MeshTopology topology)
    {
        if (indices.Length > 0 && (indices.Min() < 0 || indices.Max() >= Vertices.Length))
            throw new ArgumentException($"An index names none of the {Vertices.Length} vertices.", nameof(indices));
        (Indices, Topology) = (indices, topology);
        Touch();
    }

    /// <summary>Takes everything from another mesh. Vertices and normals are copied, into the old arrays if they fit.</summary>
    public void CopyFrom(Mesh source)
    {
        (Indices, Topology, Bounds) = (source.Indices, source.Topology, source.Bounds);
        (Tangents, Uv, Uv2) = (source.Tangents, source.Uv, source.Uv2);
        Normals = Copy(source.Normals, Normals);
        Vertices = Copy(source.Vertices, Vertices);
    }

    public void RecalculateBounds() => Bounds = BoundingBox.Around(Vertices);

    /// <summary>Each vertex gets the mean normal of its triangles, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        var (vertices, indices) = (Vertices, Indices);
        var normals = Normals = Normals.Length == vertices.Length ? Normals : new Vector3[vertices.Length];
        Array.Clear(normals);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += normal;
            normals[b] += normal;
            normals[c] += normal;
        }
        foreach (ref var normal in normals.AsSpan())
            normal = normal.Length() is > 0 and var length ? normal / length : Vector3.UnitY;
        Touch();
    }

    /// <summary>Lets go of the data; whoever still holds the mesh finds it empty.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        CopyFrom(new Mesh());
    }

    private static Vector3[] Copy(Vector3[] source, Vector3[] spare)
    {
        var target = spare.Length == source.Length ? spare : new Vector3[source.Length];
        source.CopyTo(target, 0);
        return target;
    }

    private void Touch()
    {
        Version++;
        Changed?.Invoke();
    }
}
