using System.Runtime.InteropServices;

namespace DroneGame.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library quiet while the sound device is being opened. Without a sound card it prints
/// every device it fails to probe on standard error, some thirty lines, where the game's own warning
/// says it once. Outside that moment ALSA's messages are left as they are.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static readonly delegate* unmanaged<IntPtr, int> SetHandler = FindSetHandler();

    /// <summary>Runs <paramref name="open"/> with ALSA's messages dropped (when the library is there at all).</summary>
    public static void Quietly(Action open)
    {
        if (SetHandler == null)
        {
            open();
            return;
        }
        SetHandler((IntPtr)(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>)&Drop);
        try { open(); }
        finally { SetHandler(IntPtr.Zero); } // back to the library's own handler
    }

    private static delegate* unmanaged<IntPtr, int> FindSetHandler()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return null;
        return NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)
            ? (delegate* unmanaged<IntPtr, int>)export
            : null;
    }

    /// <summary>The library calls its handler with (file, line, function, error, format, ...); the fixed part is all it reads here.</summary>
    [UnmanagedCallersOnly]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
