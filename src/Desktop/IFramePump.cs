namespace Sprintfield.Desktop;

/// <summary>Runs the world's frames on one kind of host: in a window, or headless.</summary>
internal interface IFramePump : IDisposable
{
    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>What this pump lends the world; the host's <see cref="WorldWiring"/> hands it over.</summary>
    PumpDevices Devices { get; }

    void RunFrame();
}
