/*
 * Holds a snapshot of the driver's texts and limits, which GlContext reads once its context
 * exists. Read first asks for what a drawing context offers, and for the compute limits only from
 * OpenGL 4.3 on. GraphicsDevice hands out a default instance when it has no context, and the
 * version 0.0 in it makes SupportsCompute false.
 */
using System.Collections.Frozen;
using Silk.NET.OpenGL;

namespace Zelvanto.Platform.Graphics;

/// <summary>What the graphics driver says of itself. Without OpenGL the texts are empty and the limits zero.</summary>
public sealed record GraphicsFacts
{
    public string DeviceName { get; init; } = "";

    public string Vendor { get; init; } = "";

    /// <summary>The driver's own words, such as "4.5 (Core Profile) Mesa 22.3.6".</summary>
    public string VersionText { get; init; } = "";

    /// <summary>
    /// Built from the driver's two version numbers, not parsed from VersionText, and compared part
    /// by part: 3.3 is below 4.3, and 4.5 above.
    /// </summary>
    public Version Version { get; init; } = new(0, 0);

    public IReadOnlySet<string> Extensions { get; init; } = FrozenSet<string>.Empty;

    public int MaxTextureSize { get; init; }

    public int MaxCubemapSize { get; init; }

    public int MaxRenderTargets { get; init; }

    public int MaxSamples { get; init; }

    public int UniformBufferOffsetAlignment { get; init; }

    /// <summary>The images that a shader can write at random.</summary>
    public int MaxImageUnits { get; init; }

    /// <summary>The storage buffers that each kind of shader can read.</summary>
    public (int Compute, int Vertex, int Hull, int Domain, int Geometry) MaxStorageBuffers { get; init; }

    /// <summary>
    /// Total limits the product X × Y × Z of a group's size, on top of the limit along each axis:
    /// with a Total of 1024, 32 × 32 × 1 just fits.
    /// </summary>
    public (int Total, int X, int Y, int Z) MaxComputeWorkGroupSize { get; init; }

    /// <summary>The most groups of one dispatch along x.</summary>
    public int MaxComputeWorkGroups { get; init; }

    /// <summary>
    /// The context must be current on the calling thread, which GlContext sees to with Use.
    /// </summary>
    internal static GraphicsFacts Read(GL gl)
    {
        int Limit(GLEnum name) => gl.GetInteger(name);
        // Work group limits are indexed, with 0 for x, 1 for y and 2 for z, so they need the query
        // that takes an index.
        int Along(GLEnum name, uint axis)
        {
            gl.GetInteger(name, axis, out int limit);
            return limit;
        }

        var facts = new GraphicsFacts
        {
            DeviceName = gl.GetStringS(StringName.Renderer),
            Vendor = gl.GetStringS(StringName.Vendor),
            VersionText = gl.GetStringS(StringName.Version),
            Version = new Version(Limit(GLEnum.MajorVersion), Limit(GLEnum.MinorVersion)),
            Extensions = Enumerable.Range(0, Limit(GLEnum.NumExtensions))
                .Select(i => gl.GetStringS(StringName.Extensions, (uint)i)).ToHashSet(),
            MaxTextureSize = Limit(GLEnum.MaxTextureSize),
            MaxCubemapSize = Limit(GLEnum.MaxCubeMapTextureSize),
            MaxRenderTargets = Limit(GLEnum.MaxDrawBuffers),
            MaxSamples = Limit(GLEnum.MaxSamples),
            UniformBufferOffsetAlignment = Limit(GLEnum.UniformBufferOffsetAlignment),
        };
        // OpenGL 3.3 does not define the names asked for below, so such a context leaves here with
        // those limits at zero.
        if (facts.Version < GlContext.ComputeVersion)
            return facts;

        const GLEnum GroupSize = GLEnum.MaxComputeWorkGroupSize;
        // Hull and Domain are filled from what OpenGL calls the tessellation control and
        // evaluation shaders.
        return facts with
        {
            MaxImageUnits = Limit(GLEnum.MaxImageUnits),
            MaxStorageBuffers = (
                Limit(GLEnum.MaxComputeShaderStorageBlocks),
                Limit(GLEnum.MaxVertexShaderStorageBlocks),
                Limit(GLEnum.MaxTessControlShaderStorageBlocks),
                Limit(GLEnum.MaxTessEvaluationShaderStorageBlocks),
                Limit(GLEnum.MaxGeometryShaderStorageBlocks)),
            MaxComputeWorkGroupSize = (
                Limit(GLEnum.MaxComputeWorkGroupInvocations), Along(GroupSize, 0), Along(GroupSize, 1), Along(GroupSize, 2)),
            MaxComputeWorkGroups = Along(GLEnum.MaxComputeWorkGroupCount, 0),
        };
    }
}
