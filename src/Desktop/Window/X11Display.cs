using System.Runtime.InteropServices;

namespace Sprintfield.Desktop.Window;

/// <summary>
/// A connection to the X display, held while raylib opens its window. raylib crashes the process when its
/// window layer cannot open the display or an OpenGL window on it, before its own window-ready check can
/// answer, so the host checks both first. Holding the connection matters: an X server started without
/// -noreset (Xvfb's default) resets when its last client leaves, and a probe that closed just before the
/// window layer connects makes that connection fail.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";

    private nint display;

    private X11Display(nint display) => this.display = display;

    /// <summary>Connects to the display named by DISPLAY; on systems without X, a connection that holds nothing.</summary>
    /// <exception cref="HostStartException">No display can be reached, or it cannot show an OpenGL window.</exception>
    public static X11Display Connect()
    {
        if (!OperatingSystem.IsLinux()) return new X11Display(0);
        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            throw new HostStartException($"Cannot open a window: the X library ({Library}) is not installed; run with --headless to play without one.");
        }
        if (display == 0)
        {
            throw new HostStartException($"Cannot open a window: no X display can be reached ({DescribeDisplay()}); run with --headless to play without one.");
        }
        var connection = new X11Display(display);
        if (!XQueryExtension(display, "GLX", out _, out _, out _))
        {
            connection.Dispose();
            throw new HostStartException($"Cannot open a window: the X display ({DescribeDisplay()}) has no OpenGL (GLX) support; run with --headless to play without one.");
        }
        return connection;
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    private static string DescribeDisplay()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        return string.IsNullOrEmpty(name) ? "DISPLAY is not set" : $"DISPLAY is '{name}'";
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
