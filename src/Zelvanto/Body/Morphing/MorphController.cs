using System.Numerics;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>Blends a chain of meshes of one topology into one displayed mesh, a unit of time from each to the next.</summary>
public sealed partial class MorphController
{
    // Puts a whole-numbered time at the end of its segment, so that the chain's last moment still lies within it.
    private const float TimeOffset = 0.001f;

    private Mesh? baseMesh;
    private Mesh[] meshesList = [];
    private MorphTarget[] morphTargets = [];
    private Vector3[]? baseMeshVertices;
    private Vector3[] currentMeshVertices = [];

    public Mesh? MorphedMesh { get; private set; }

    public MeshMorphPlayer? Player { get; private set; }

    /// <summary>Whether each update also refreshes the other attributes and recalculates the normals.</summary>
    public bool GenerateNormals { get; set; }

    public bool IsInvalid => baseMesh is null or { IsDestroyed: true };

    private static Log Log => AppHost.Current.Log;

    public static Mesh CreateMorphedMesh() => new() { Name = "Morphed Mesh", IsDynamic = true };

    /// <returns><see cref="IsInvalid"/>.</returns>
    public bool Init(Mesh? baseMesh, IReadOnlyList<Mesh> meshesToMorph, MeshMorphPlayer? player)
    {
        (this.baseMesh, Player, baseMeshVertices) = (baseMesh, player, null);
        MorphedMesh = CreateMorphedMesh();
        ResetMesh(null);
        InitMeshTargets(baseMesh, meshesToMorph);
        meshesList = baseMesh is null ? [] : [baseMesh, .. meshesToMorph];
        return IsInvalid;
    }

    public void InitMeshTargets(Mesh? baseMesh, IReadOnlyList<Mesh> meshesToMorph)
    {
        if (baseMesh is not null)
            morphTargets = [.. meshesToMorph.Select((mesh, i) => new MorphTarget(i == 0 ? baseMesh : meshesToMorph[i - 1], mesh))];
    }

    /// <summary>Copies a mesh, or the base mesh for none, into the displayed one.</summary>
    public void ResetMesh(Mesh? mesh)
    {
        mesh ??= baseMesh;
        if (mesh is null || MorphedMesh is null)
        {
            Log.Debug("There is no any mesh data exists! morhing function will be disabled");
            return;
        }

        MorphedMesh.CopyFrom(mesh);
        baseMeshVertices ??= mesh.Vertices;
        if (currentMeshVertices.Length != baseMeshVertices.Length)
            currentMeshVertices = new Vector3[baseMeshVertices.Length];
    }

    /// <summary>Shows the chain at this time. Allocates nothing.</summary>
    public MorphUpdateResult Update(float time)
    {
        if (IsInvalid)
            return MorphUpdateResult.NeedQueryErrorTable;

        var t = time - TimeOffset;
        var segment = Math.Clamp((int)MathF.Floor(t), 0, morphTargets.Length);
        if (segment >= morphTargets.Length)
        {
            Log.Debug("Reached the end");
            return MorphUpdateResult.ReachEnd;
        }

        var (start, target) = (meshesList[segment], morphTargets[segment]);
        if (target.VertexCount != currentMeshVertices.Length || start.Vertices.Length != currentMeshVertices.Length)
        {
            Log.Debug($"The lengths of currentMeshVertices and morphTargets[{segment}] are not match!");
            return MorphUpdateResult.InvalidData;
        }

        if (GenerateNormals)
            ResetMesh(start);
        target.Blend(start.Vertices, t - segment, currentMeshVertices);

        MorphedMesh!.Vertices = currentMeshVertices;
        MorphedMesh.RecalculateBounds();
        if (GenerateNormals)
            MorphedMesh.RecalculateNormals();
        return MorphUpdateResult.Success;
    }
}
