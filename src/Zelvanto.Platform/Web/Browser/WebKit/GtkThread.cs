using System.Runtime.InteropServices;
using Avalonia.X11.Interop;
using static Zelvanto.Platform.Web.Native;

namespace Zelvanto.Platform.Web;

/// <summary>GTK runs on a thread of its own: the way onto it, and managed code as its callbacks.</summary>
internal static unsafe class GtkThread
{
    public static Task Run(Action step) => GtkInteropHelper.RunOnGlibThread(() =>
    {
        step();
        return true;
    });

    /// <summary>The handler lives as long as the instance. Its delegate type may leave out the signal's last arguments.</summary>
    public static void Connect<THandler>(nint instance, string signal, THandler handler)
        where THandler : Delegate =>
        g_signal_connect_data(instance, signal, Marshal.GetFunctionPointerForDelegate(handler), Hold(handler), &Release, flags: 0);

    /// <summary>The callback of an asynchronous call; its data comes from <see cref="Then"/>.</summary>
    public static delegate* unmanaged<nint, nint, nint, void> Done => &Finish;

    /// <summary>Completes <paramref name="outcome"/> with what <paramref name="read"/> makes of the call's result.</summary>
    public static nint Then<T>(TaskCompletionSource<T> outcome, Func<nint, T> read) => Hold((nint result) =>
    {
        try
        {
            outcome.SetResult(read(result));
        }
        catch (IOException failure)
        {
            outcome.SetException(failure);
        }
    });

    public static void ThrowIfSet(GError* error)
    {
        if (error is null)
            return;
        var message = Text(error->Message);
        g_error_free(error);
        throw new IOException(message);
    }

    private static nint Hold(Delegate callback) => GCHandle.ToIntPtr(GCHandle.Alloc(callback));

    [UnmanagedCallersOnly]
    private static void Release(nint data, nint closure) => GCHandle.FromIntPtr(data).Free();

    [UnmanagedCallersOnly]
    private static void Finish(nint source, nint result, nint data)
    {
        var held = GCHandle.FromIntPtr(data);
        var read = (Action<nint>)held.Target!;
        held.Free();
        read(result);
    }
}
