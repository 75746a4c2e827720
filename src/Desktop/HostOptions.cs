namespace Sprintfield.Desktop;

/// <summary>What the command line asked the host to do.</summary>
/// <param name="DataDirectory">Where saved state, preferences and the log live; null for the system's default.</param>
/// <param name="Frames">Quit after this many frames; null runs until the window closes or the game quits.</param>
/// <param name="Seed">The global generator's seed; null seeds it from the clock.</param>
/// <param name="ScreenshotPath">An absolute path for a PNG of the last frame, or null.</param>
/// <param name="Screen">A menu or popup of the game to open once its first screen is up, or null.</param>
/// <param name="Scene">The scene to start from instead of the game's first one, or null.</param>
/// <param name="Verbose">The console shows every log line, not only warnings and errors.</param>
/// <param name="QuitWhenShown">Quit once <paramref name="Screen"/> is up and drawn.</param>
/// <param name="Developer">The developers' tools are there: the cheats and the ads cheat panel.</param>
internal sealed record HostOptions(
    string? DataDirectory,
    bool Headless,
    long? Frames,
    int? Seed,
    string? ScreenshotPath,
    bool Autoplay,
    bool Stats,
    bool Uncapped,
    string? Screen,
    string? Scene,
    bool Verbose,
    bool QuitWhenShown,
    bool Developer = false);
