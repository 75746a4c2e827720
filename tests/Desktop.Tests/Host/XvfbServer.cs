using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Sprintfield.Desktop.Tests.Host;

/// <summary>
/// A private X server. Started with -noreset, because by default Xvfb resets when its last client leaves and a
/// client connecting during the reset fails; on a display number the server picks and reports itself
/// (-displayfd), so two runs at once never race for one; and waited for until it answers.
/// </summary>
internal sealed partial class XvfbServer : IDisposable
{
    public const string Program = "Xvfb";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(10);

    private readonly Process process;
    private readonly StringBuilder errors = new();

    private XvfbServer(Process process) => this.process = process;

    public static bool IsInstalled { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, Program)));

    /// <summary>The display's name, such as ":3", for DISPLAY.</summary>
    public string Display { get; private set; } = "";

    /// <param name="arguments">Further server arguments, such as "-extension GLX" to leave OpenGL out.</param>
    /// <exception cref="InvalidOperationException">The server did not start or does not answer.</exception>
    public static XvfbServer Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(Program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Descriptor 1 is the pipe read below: the server writes its display number there once it takes connections.
        foreach (var argument in (string[])["-displayfd", "1", "-noreset", "-nolisten", "tcp", "-screen", "0", "720x1280x24", .. arguments])
        {
            start.ArgumentList.Add(argument);
        }
        var server = new XvfbServer(Process.Start(start)!);
        try
        {
            server.WaitUntilItAnswers();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // Asked to end, the server removes its lock file and socket; killed, it would leave them behind.
            _ = Kill(process.Id, SignalTerminate);
            if (!process.WaitForExit(StopTimeout)) process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }

    private void WaitUntilItAnswers()
    {
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors) errors.AppendLine(line.Data);
        };
        process.BeginErrorReadLine();
        var deadline = Stopwatch.StartNew();
        var number = ReadDisplayNumber();
        Display = ":" + number;
        while (!Answers(Display))
        {
            if (process.HasExited || deadline.Elapsed > StartTimeout) throw Failure($"{Program} on {Display} does not answer");
            Thread.Sleep(50);
        }
    }

    private string ReadDisplayNumber()
    {
        string? line;
        try
        {
            line = process.StandardOutput.ReadLineAsync().WaitAsync(StartTimeout).GetAwaiter().GetResult();
        }
        catch (TimeoutException)
        {
            throw Failure($"{Program} did not report its display within {StartTimeout.TotalSeconds} s");
        }
        if (!int.TryParse(line, out var number)) throw Failure($"{Program} reported no display number ('{line}')");
        return number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private InvalidOperationException Failure(string what)
    {
        lock (errors) return new InvalidOperationException($"{what}; its messages:\n{errors}");
    }

    private static bool Answers(string display)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0) return false;
        XCloseDisplay(connection);
        return true;
    }

    private const int SignalTerminate = 15;

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int processId, int signal);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
