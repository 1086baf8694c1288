using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zelvanto.Platform;

/// <summary>Starts SDL one subsystem at a time. SDL as a whole is never shut down: sound, cameras and GL share it.</summary>
internal static unsafe class SdlLibrary
{
    private static readonly Lock Gate = new();

    /// <summary>False when the system lacks what the subsystem needs; SDL's error then says why. Safe on any thread.</summary>
    public static bool Start(SDL_InitFlags subsystem)
    {
        lock (Gate)
        {
            // SDL would turn Ctrl+C and SIGTERM into events that nobody reads.
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
            if (subsystem is SDL_InitFlags.SDL_INIT_AUDIO or SDL_InitFlags.SDL_INIT_CAMERA)
                QuietenDrivers();
            return SDL_InitSubSystem(subsystem);
        }
    }

    /// <summary>Probed on a machine without their devices, these two would fill standard error with complaints.</summary>
    private static void QuietenDrivers()
    {
        if (Find("libpipewire-0.3.so.0", "pw_log_set_level") is var setLevel and not 0)
            ((delegate* unmanaged<int, void>)setLevel)(0);
        if (Find("libasound.so.2", "snd_lib_error_set_handler") is var setHandler and not 0)
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    private static nint Find(string library, string function) =>
        NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, function, out var address) ? address : 0;

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }
}
