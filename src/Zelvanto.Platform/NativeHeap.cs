using System.Runtime.InteropServices;

namespace Zelvanto.Platform;

/// <summary>The C library's heap, in which pictures, the graphics driver and the pose network keep their buffers.</summary>
public static unsafe class NativeHeap
{
    /// <summary>Gives freed memory back to the system. Left alone, glibc keeps it: a share for each thread that ever used some.</summary>
    public static void Trim()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            _ = ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
