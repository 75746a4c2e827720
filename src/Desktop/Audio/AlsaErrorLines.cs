using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sprintfield.Desktop.Audio;

/// <summary>
/// On a machine without a sound card ALSA writes a dozen lines of its own to standard error while raylib looks for a
/// device; the host says in one log line which device it uses instead, so ALSA's lines are dropped.
/// </summary>
internal static unsafe class AlsaErrorLines
{
    private const string Library = "libasound.so.2";

    public static void Drop()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // ALSA's handler is variadic; one that takes the fixed arguments and ignores the rest is called the same way.
        ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
