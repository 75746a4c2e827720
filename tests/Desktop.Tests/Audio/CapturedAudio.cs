using System.Runtime.InteropServices;
using Sprintfield.Desktop.Audio;
using Sprintfield.Engine.Audio;

namespace Sprintfield.Desktop.Tests.Audio;

/// <summary>
/// raylib's real audio device, opened once for the capture tests against ALSA's file plugin: the configuration beside
/// the tests (set in this test process's own environment, never installed) sends the default device's mix into a file
/// instead of a sound card. That device takes samples as fast as they come, faster than real time, so the tests look at
/// what was mixed, never at how long it took.
/// </summary>
public sealed class CapturedAudio : IDisposable
{
    public const string AlsaLibrary = "libasound.so.2";
    private const string SystemConfiguration = "/usr/share/alsa/alsa.conf";

    private readonly string folder = Directory.CreateTempSubdirectory("sprintfield-audio-").FullName;

    public CapturedAudio()
    {
        CaptureFile = Path.Combine(folder, "mix.raw");
        // ALSA reads these with getenv when the device opens; .NET's own copy of the environment would not reach it,
        // and children of this process do not inherit it.
        SetNativeVariable("ALSA_CONFIG_PATH", SystemConfiguration + ":" + Path.Combine(AppContext.BaseDirectory, "Audio", "alsa-capture.conf"));
        SetNativeVariable("SPRINTFIELD_AUDIO_CAPTURE", CaptureFile);
        Device = RaylibAudioDevice.Open();
    }

    public static bool CanRun => File.Exists(SystemConfiguration) && NativeLibrary.TryLoad(AlsaLibrary, out _);

    public static string SkipReason => $"Needs ALSA ({AlsaLibrary} and {SystemConfiguration}: apt-get install libasound2).";

    public IAudioDevice Device { get; }
    public string CaptureFile { get; }

    public long CapturedBytes => File.Exists(CaptureFile) ? new FileInfo(CaptureFile).Length : 0;

    /// <summary>The captured bytes from <paramref name="from"/> on, as interleaved float samples, at most <paramref name="count"/> bytes.</summary>
    public float[] Read(long from, int count)
    {
        using var stream = new FileStream(CaptureFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Position = from;
        var bytes = new byte[count];
        var read = stream.ReadAtLeast(bytes, count, throwOnEndOfStream: false);
        return MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, read - read % 8)).ToArray();
    }

    public void Dispose()
    {
        (Device as IDisposable)?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static void SetNativeVariable(string name, string value)
    {
        if (setenv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
