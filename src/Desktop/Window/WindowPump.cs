using Raylib_cs;
using Sprintfield.Desktop.Audio;
using Sprintfield.Desktop.Rendering;
using Sprintfield.Engine;
using Sprintfield.Engine.Audio;

namespace Sprintfield.Desktop.Window;

/// <summary>
/// Frames in a resizable raylib window, paced by the world's target frame rate unless uncapped. Keeps the
/// world's screen the size of the window and tells the world when the window loses or regains focus.
/// </summary>
internal sealed class WindowPump : IFramePump
{
    public const int InitialWidth = 540;
    public const int InitialHeight = 960;
    public const string Title = "Sprintfield";

    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf");

    private readonly World world;
    private readonly RaylibDrawer drawer;
    private readonly bool uncapped;
    private readonly IAudioDevice audio;
    private int appliedFrameRate = int.MinValue;
    private bool focused = true;

    private WindowPump(World world, RaylibDrawer drawer, bool uncapped, IAudioDevice audio)
    {
        this.world = world;
        this.drawer = drawer;
        this.uncapped = uncapped;
        this.audio = audio;
        Devices = new PumpDevices(drawer, new MouseInput(), audio);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The window's drawer, its mouse and keys as input, and raylib's audio device (or the null device).</summary>
    public PumpDevices Devices { get; }

    /// <summary>Opens the window and gives the world its screen size; the host then lends the world its <see cref="Devices"/>.</summary>
    /// <exception cref="HostStartException">No window can be opened here.</exception>
    public static WindowPump Open(World world, bool uncapped)
    {
        using (X11Display.Connect())
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(InitialWidth, InitialHeight, Title);
            if (!Raylib.IsWindowReady())
            {
                throw new HostStartException("Cannot open a window: raylib could not create one; its log above says why.");
            }
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        RaylibDrawer drawer;
        try
        {
            drawer = new RaylibDrawer(FontPath, world.Log);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        var pump = new WindowPump(world, drawer, uncapped, RaylibAudioDevice.Open());
        pump.SyncScreen();
        world.Screen.Dpi = MonitorDpi();
        world.Log.Info($"The window's monitor has {world.Screen.Dpi:0} pixels per inch.");
        return pump;
    }

    public void RunFrame()
    {
        SyncScreen();
        ApplyFrameRate();
        ReportFocusChange();
        Raylib.BeginDrawing();
        world.RunFrame();
        Raylib.EndDrawing();
    }

    /// <summary>Draws the world as it stands once more and writes that frame as a PNG.</summary>
    /// <returns>False when the file could not be written.</returns>
    public bool SaveScreenshot(string path)
    {
        Raylib.BeginDrawing();
        drawer.Draw(world);
        // Texts wait in raylib's batch until the swap; flush them, and read before the swap empties the buffer.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return saved;
    }

    public void Dispose()
    {
        (audio as IDisposable)?.Dispose();
        drawer.Dispose();
        Raylib.CloseWindow();
    }

    // The drag threshold scales with it. Monitors that report no physical size count as the desktop's usual 96.
    private static float MonitorDpi()
    {
        const float DesktopDpi = 96f;
        const float MillimetresPerInch = 25.4f;
        var monitor = Raylib.GetCurrentMonitor();
        var millimetres = Raylib.GetMonitorPhysicalWidth(monitor);
        var pixels = Raylib.GetMonitorWidth(monitor);
        return millimetres > 0 && pixels > 0 ? pixels * MillimetresPerInch / millimetres : DesktopDpi;
    }

    private void SyncScreen()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        world.Screen.Width = width;
        world.Screen.Height = height;
        world.Screen.SafeArea = (0, 0, width, height);
    }

    private void ApplyFrameRate()
    {
        if (uncapped || world.TargetFrameRate == appliedFrameRate) return;
        appliedFrameRate = world.TargetFrameRate;
        Raylib.SetTargetFPS(appliedFrameRate);
    }

    private void ReportFocusChange()
    {
        var now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        if (now) world.NotifyResume();
        else world.NotifyPause();
    }
}
