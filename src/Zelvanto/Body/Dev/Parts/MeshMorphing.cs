/*
 * Blends a chain of meshes by adding to the base's vertices each target's weighted difference from
 * the mesh before it. InitMeshData comes first: it sets the targets and then the base, whose
 * setter works out the differences. StartMorph and StartMorphAll end the earlier run, then raise
 * one weight after another; each tick goes through Weigh to UpdateMorph, which rewrites the one
 * mesh that Display shows from the first frame on.
 */
using System.Numerics;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>The older morph: each mesh of a chain has a weight, which a run raises in fixed steps over one second.</summary>
public sealed class MeshMorphing : Component
{
    private const float FixedTimeStep = 0.02f;
    /// <summary>
    /// Compared with a squared length, so it leaves out moves shorter than 0.00001.
    /// </summary>
    private const float SmallestSquaredStep = 1e-10f;

    private readonly Mesh morphedMesh = MorphController.CreateMorphedMesh();
    private Vector3[] vertsBase = [];
    private Vector3[] vertsCurrent = [];
    private Routines? run;

    public MeshDisplay Display { get; } = new();

    public IReadOnlyList<MorphTarget> MorphTargets { get; private set; } = [];

    public bool GenerateNormals { get; set; }

    public Mesh? MeshBase
    {
        get;
        set
        {
            field = value;
            ResetMesh();
        }
    }

    /// <summary>The fixed steps of a run over all targets.</summary>
    public float Duration => 1 / FixedTimeStep * MorphTargets.Count;

    public static MorphTarget CreateMorphTarget(Mesh mesh) => new(mesh);

    public void InitMeshData(IReadOnlyList<Mesh> meshes)
    {
        // The targets must be in place before the base is set, because its setter runs ResetMesh
        // over them.
        MorphTargets = [.. meshes.Skip(1).Select(CreateMorphTarget)];
        MeshBase = meshes[0];
    }

    public void ResetMesh()
    {
        if (MeshBase is null)
            return;
        morphedMesh.CopyFrom(MeshBase);
        (vertsBase, vertsCurrent) = (MeshBase.Vertices, morphedMesh.Vertices);
        for (var i = 0; i < MorphTargets.Count; i++)
            MorphTargets[i].Initialize(i == 0 ? vertsBase : MorphTargets[i - 1].Mesh.Vertices);
    }

    public void UpdateMorph()
    {
        if (GenerateNormals)
            ResetMesh();
        // Each update starts again from the base, so weights do not pile up between ticks. With
        // all weights at 1 the differences cancel out to the last mesh: base + (m1 - base) + (m2 -
        // m1) = m2.
        vertsBase.CopyTo(vertsCurrent, 0);
        foreach (var target in MorphTargets.Where(target => target.DifVertices.Length == vertsBase.Length))
        {
            for (var i = 0; i < vertsCurrent.Length; i++)
            {
                if (target.DifVertices[i].LengthSquared() >= SmallestSquaredStep)
                    vertsCurrent[i] += target.Weight * target.DifVertices[i];
            }
        }

        morphedMesh.Vertices = vertsCurrent;
        morphedMesh.RecalculateBounds();
        if (GenerateNormals)
            morphedMesh.RecalculateNormals();
    }

    public void StartMorph(MorphTarget target) => Start([target]);

    public void StartMorphAll() => Start(MorphTargets);

    protected override void OnFirstFrame() => Display.Mesh = morphedMesh;

    private void Start(IReadOnlyList<MorphTarget> targets)
    {
        if (MeshBase is null)
        {
            Host.Log.Debug("Please set MeshBase first");
            return;
        }

        // Two runs at once would both write the weights and the mesh.
        run?.End();
        var routines = run = Routines.Branch();
        // Zeroes only the targets of this run; the others keep their weights and still count in
        // the blend.
        foreach (var target in targets)
            target.Weight = 0;
        routines.Run(async () =>
        {
            foreach (var target in targets)
                await routines.Tween(1, seconds => Weigh(target, seconds), Ease.Linear);
        });
    }

    private void Weigh(MorphTarget target, double seconds)
    {
        // Rounds up to the next step: 0 s gives 0.02 and 0.5 s gives 0.52. At 1 s the sum would be
        // 1.02, hence the cap.
        target.Weight = Math.Min(1, ((int)(seconds / FixedTimeStep) + 1) * FixedTimeStep);
        UpdateMorph();
    }

    /// <summary>A mesh of the chain, how it differs from the one before it, and how much of that is shown.</summary>
    public sealed class MorphTarget(Mesh morphTarget)
    {
        public Mesh Mesh => morphTarget;

        public Vector3[] DifVertices { get; private set; } = [];

        public float Weight { get; set; }

        public void Initialize(Vector3[] previous)
        {
            if (DifVertices.Length != previous.Length)
                DifVertices = new Vector3[previous.Length];
            // Covers only the vertices both meshes have. In a new array the rest stay zero, so
            // this target does not move them.
            for (var i = 0; i < Math.Min(previous.Length, Mesh.Vertices.Length); i++)
                DifVertices[i] = Mesh.Vertices[i] - previous[i];
        }
    }
}
