/*
 * Turns the facts that the host knows about the device, its graphics, sensors and sound into
 * labelled lines of text. LinesOf gathers the sources, derives a few answers from the OpenGL
 * version and extensions, and returns the lines in their final order. OpenMailer.open ends each
 * line with a line break and escapes the whole for the mail link, so an entry here must not bring
 * a break of its own.
 */
namespace Zelvanto.Shell;

/// <summary>The device block of the support mail. The support desk reads these labels in this order, repeats included.</summary>
internal static class DeviceReport
{
    /// <summary>
    /// Builds a new array from the host's present state on each call.
    /// </summary>
    public static string[] LinesOf(AppHost host)
    {
        // Several device values are printed twice under different labels, such as Model,
        // Identifier and MemoryMegabytes. Both places must keep reading the same property.
        var device = host.Device;
        var battery = device.Battery;
        // Read whether or not OpenGL is available, so Version and the limits must hold usable
        // values even then: the shader level takes Version.Major without a check.
        var gl = host.Graphics.Facts;

        // Every OpenGL that the app draws with has the features that name no version here.
        var hasGl = host.Graphics.IsAvailable;
        // Compares the major number first, then the minor. With OpenGL 4.1, Since(4, 0) is true
        // and Since(4, 3) is false, so cubemap arrays are reported as True, while copying textures
        // needs the extension to be "Basic".
        bool Since(int major, int minor) => gl.Version >= new Version(major, minor);
        // For features that a driver can offer outside its core version. Copying textures accepts
        // either proof, version 4.3 or the extension; sparse textures are judged by the extension
        // alone.
        bool Extension(string name) => gl.Extensions.Contains(name);
        // Kept in a variable because the same line appears three times below, once among the
        // features and twice at the end.
        var constantBuffers = $"supportsSetConstantBuffer : {hasGl}";

        // The form of each value is part of the report. Most yes or no answers print as True or
        // False, but supportsMultisampledTextures and supportsTextureWrapMirrorOnce print 1 or 0.
        // The shader level is major * 10 + minor, so version 4.6 gives 46.
        // minConstantBufferOffsetAlignment tells whether an alignment is known, not its size. A
        // label with nothing after the colon has no value to report, and an empty string makes a
        // blank line; both keep their place. Numbers are formatted by the current culture.
        return
        [
            $"Device   : {device.Model}",
            $"OS       : {device.OperatingSystemText}",
            $"Language : {host.LanguageName}",
            $"UID      : {device.Identifier}",
            $"CPU      : {device.Processor}",
            $"Memory   : {device.MemoryMegabytes}",
            $"batteryLevel  : {battery.Level}",
            $"batteryStatus : {battery.Status}",
            $"copyTextureSupport : {(Since(4, 3) || Extension("GL_ARB_copy_image") ? "Basic" : "None")}",
            $"deviceModel            : {device.Model}",
            $"deviceName             : {device.Name}",
            "deviceType             : Desktop",
            $"deviceUniqueIdentifier : {device.Identifier}",
            "",
            "graphicsDeviceID : ",
            $"graphicsDeviceName : {gl.DeviceName}",
            $"graphicsDeviceType : {(hasGl ? "OpenGL" : "None")}",
            $"graphicsDeviceVendor : {gl.Vendor}",
            "graphicsDeviceVendorID : ",
            $"graphicsDeviceVersion : {gl.VersionText}",
            "",
            "graphicsMemorySize : ",
            "graphicsMultiThreaded : False",
            $"graphicsShaderLevel : {(gl.Version.Major * 10) + gl.Version.Minor}",
            "graphicsUVStartsAtTop : False",
            "",
            $"hasDynamicUniformArrayIndexingInFragmentShaders : {hasGl}",
            "hasHiddenSurfaceRemovalOnGPU : ",
            $"hasMipMaxLevel : {hasGl}",
            "",
            $"maxComputeBufferInputsCompute : {gl.MaxStorageBuffers.Compute}",
            $"maxComputeBufferInputsDomain : {gl.MaxStorageBuffers.Domain}",
            $"maxComputeBufferInputsGeometry : {gl.MaxStorageBuffers.Geometry}",
            $"maxComputeBufferInputsHull : {gl.MaxStorageBuffers.Hull}",
            $"maxComputeBufferInputsVertex : {gl.MaxStorageBuffers.Vertex}",
            $"maxComputeWorkGroupSize : {gl.MaxComputeWorkGroupSize.Total}",
            $"maxComputeWorkGroupSizeX : {gl.MaxComputeWorkGroupSize.X}",
            $"maxComputeWorkGroupSizeY : {gl.MaxComputeWorkGroupSize.Y}",
            $"maxComputeWorkGroupSizeZ : {gl.MaxComputeWorkGroupSize.Z}",
            "",
            $"maxCubemapSize : {gl.MaxCubemapSize}",
            $"maxTextureSize : {gl.MaxTextureSize}",
            $"minConstantBufferOffsetAlignment : {gl.UniformBufferOffsetAlignment > 0}",
            $"npotSupport : {(hasGl ? "Full" : "None")}",
            $"operatingSystem : {device.OperatingSystemText}",
            $"operatingSystemFamily : {device.OperatingSystemFamily}",
            $"processorCount : {device.ProcessorCount}",
            $"processorFrequency : {device.ProcessorMegahertz}",
            $"processorType : {device.Processor}",
            "renderingThreadingMode : Direct",
            "",
            $"supportedRandomWriteTargetCount : {gl.MaxImageUnits}",
            $"supportedRenderTargetCount : {gl.MaxRenderTargets}",
            $"supports2DArrayTextures : {hasGl}",
            $"supports32bitsIndexBuffer : {hasGl}",
            $"supports3DRenderTextures : {hasGl}",
            $"supports3DTextures : {hasGl}",
            $"supportsAccelerometer : {host.Motion.HasSensors}",
            "supportsAsyncCompute : False",
            $"supportsAsyncGPUReadback : {host.SupportsAsyncReadback}",
            "",
            $"supportsAudio : {host.Sound.OutputDevices.Count > 0}",
            $"supportsComputeShaders : {host.Graphics.SupportsCompute}",
            $"supportsCubemapArrayTextures : {Since(4, 0)}",
            $"supportsGeometryShaders : {hasGl}",
            $"supportsGraphicsFence : {hasGl}",
            $"supportsGyroscope : {host.Motion.HasSensors}",
            "supportsHardwareQuadTopology : False",
            $"supportsInstancing : {hasGl}",
            "supportsLocationService : False",
            "supportsMipStreaming : False",
            "supportsMotionVectors : False",
            "supportsMultisampleAutoResolve : False",
            $"supportsMultisampledTextures : {(gl.MaxSamples > 1 ? 1 : 0)}",
            $"supportsRawShadowDepthSampling : {hasGl}",
            "supportsRayTracing : False",
            $"supportsSeparatedRenderTargetsBlend : {Since(4, 0)}",
            constantBuffers,
            $"supportsShadows : {hasGl}",
            $"supportsSparseTextures : {Extension("GL_ARB_sparse_texture")}",
            $"supportsTessellationShaders : {Since(4, 0)}",
            $"supportsTextureWrapMirrorOnce : {(Since(4, 4) ? 1 : 0)}",
            "supportsVibration : False",
            $"systemMemorySize : {device.MemoryMegabytes}",
            "unsupportedIdentifier : n/a",
            "usesLoadStoreActions : False",
            "usesReversedZBuffer : False",
            constantBuffers,
            constantBuffers,
        ];
    }
}
