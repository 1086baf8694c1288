using System.Numerics;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>Plays a chain of meshes, one second from each to the next.</summary>
public sealed partial class MeshMorphPlayer : Component
{
    private const float FinishAt = 0.99f;

    private readonly MorphController controller = new();
    private Playback playback;
    private Routines? preparation;
    private uint frameRate = 1;
    private ulong frameCount;

    /// <summary>What the clock is doing.</summary>
    private enum Playback
    {
        Idle,
        Playing,
        Paused,
        Done,
    }

    /// <summary>Where the morphed mesh is shown.</summary>
    public MeshDisplay Display { get; init; } = new();

    /// <summary>The chain of the last initialisation, the base mesh first.</summary>
    public Mesh?[] MorphMeshes { get; private set; } = [];

    /// <summary>The vertices of the head.</summary>
    public int[] FaceIndices { get; set; } = [];

    public bool GenerateNormals
    {
        get => controller.GenerateNormals;
        set => controller.GenerateNormals = value;
    }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying => playback == Playback.Playing;

    public bool IsPaused => playback == Playback.Paused;

    public bool IsDone => playback == Playback.Done;

    public bool IsInvalid => controller.IsInvalid;

    public float Time
    {
        get;
        private set
        {
            field = value;
            TimeChanged?.Invoke();
        }
    }

    public float Duration => (float)frameCount / frameRate;

    /// <summary>From 0 to 1; not a number in a chain of one, which has no length.</summary>
    public float Percentage => Time / Duration;

    public void Initialize(Mesh?[] morphingMeshes, bool forceInit = false)
    {
        if (morphingMeshes != MorphMeshes || forceInit || !IsPrepared)
            Initialize(morphingMeshes[0], morphingMeshes[1..]);
    }

    /// <summary>An absent mesh is replaced by the one before it. The player is prepared one frame later.</summary>
    public void Initialize(Mesh? baseMesh, Mesh?[] morphingMeshes)
    {
        IsPrepared = false;
        baseMesh ??= Array.Find(morphingMeshes, mesh => mesh is not null);
        for (var i = 0; i < morphingMeshes.Length; i++)
            morphingMeshes[i] ??= i == 0 ? baseMesh : morphingMeshes[i - 1];
        MorphMeshes = [baseMesh, .. morphingMeshes];

        preparation?.End();
        if (controller.Init(baseMesh, [.. morphingMeshes.OfType<Mesh>()], this))
        {
            failed.Handler?.Invoke(this, MorphUpdateResult.InvalidData);
            return;
        }

        frameCount = CalculateFrameCount(out frameRate);
        preparation = Routines.Branch();
        preparation.After(0, () =>
        {
            Display.Mesh = controller.MorphedMesh;
            IsPrepared = true;
            Time = 0;
            prepared.Handler?.Invoke(true);
        });
    }

    public ulong CalculateFrameCount(out uint frameRate)
    {
        // At least 1, so that a frame longer than a second still gives the chain its duration.
        frameRate = (uint)Math.Clamp(1 / Host.Frames.DeltaTime, 1, ushort.MaxValue);
        return frameRate * (ulong)Math.Max(0, MorphMeshes.Length - 1);
    }

    public void Play()
    {
        if (!IsPrepared || IsPlaying)
        {
            Host.Log.Debug("Player not ready or in playing");
            return;
        }
        if (IsDone)
            Time = 0;
        playback = Playback.Playing;
        WantsFrames = true;
        played.Handler?.Invoke(Time, Duration, Percentage);
    }

    public void Pause()
    {
        if (!IsPrepared || IsPaused)
        {
            Host.Log.Debug("Not ready or already in pause mode");
            return;
        }
        playback = Playback.Paused;
        paused.Handler?.Invoke(Time, Duration, Percentage);
    }

    public void Seek(float percent)
    {
        Pause();
        Time = Duration * percent;
        UpdateMorph(Time);
    }

    public void UpdateMorph(float time)
    {
        if (controller.Update(time) is not MorphUpdateResult.Success and var result)
            failed.Handler?.Invoke(this, result);
    }

    /// <summary>In the mesh's own coordinates; zero when there is no such vertex.</summary>
    public Vector3 GetVertexPositionByIndex(int index)
    {
        var vertices = controller.MorphedMesh?.Vertices ?? [];
        if (index >= 0 && index < vertices.Length)
            return vertices[index];

        if (vertices.Length == 0)
            Host.Log.Debug("There is no morphed mesh to take a vertex from.");
        else
            Host.Log.Error($"The morphed mesh has no vertex {index}.");
        return Vector3.Zero;
    }

    /// <summary>In world coordinates; all zero without vertices.</summary>
    public BoundingBox GetHeadBounds(Mesh? mesh) => mesh is { Vertices.Length: > 0 }
        ? BoundingBox.Around([.. FaceIndices.Select(index => Vector3.Transform(mesh.Vertices[index], Display.LocalToWorld))])
        : default;

    protected override void OnFrame()
    {
        if (!IsPlaying)
        {
            WantsFrames = false;
        }
        else if (Percentage > FinishAt)
        {
            Finish();
        }
        else
        {
            Time += (float)Host.Frames.DeltaTime;
            UpdateMorph(Time);
        }
    }

    private void Finish()
    {
        // The figure goes to the end with the clock. That it is the end is no news here.
        Time = Duration;
        controller.Update(Time);
        playback = Playback.Done;
        finished.Handler?.Invoke();
    }
}
