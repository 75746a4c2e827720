using Kelto;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Tests.State;

namespace Sprintfield.Game.Tests.Services.RateUs;

/// <summary>
/// A started game on a loaded record, on a device with a name worth escaping, whose links land in <see cref="Opened"/>
/// (or nowhere, with <c>canOpen</c> false, as when no program opens them).
/// </summary>
internal sealed class LinkRig : IDisposable
{
    /// <summary>A device name that, unescaped, would add a field to the mail.</summary>
    public const string DeviceName = "Pixel 7&cc=all@x.example";

    private readonly StateDisk disk = new();
    private readonly RecordingLinkOpener opener = new();

    public LinkRig(bool canOpen = true)
    {
        Start = new StateStart(disk, device: new DeviceInfo { Model = DeviceName });
        if (canOpen) Start.World.Links.Opener = opener;
    }

    public StateStart Start { get; }
    public GameState State => Start.State;
    public List<string> Opened => opener.Opened;

    /// <summary>The record's writes so far.</summary>
    public int Saves => Start.Messages.Count(line => line.StartsWith("State: Saving to", StringComparison.Ordinal));

    /// <summary>Real time moves on past the once-a-second limit of saves, so every save asked for from here is written.</summary>
    public void LetSavesThrough() => Start.RunUntil(Start.RealTime + GameStateManager.LOCAL_SAVE_DELAY + 0.1);

    public void Dispose()
    {
        Start.Dispose();
        disk.Dispose();
    }
}
