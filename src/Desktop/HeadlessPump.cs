using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Desktop;

/// <summary>Frames back to back with no window, each a fixed 1/60 s of the manual clock, as fast as the machine goes.</summary>
internal sealed class HeadlessPump(World world, ManualClock clock) : IFramePump
{
    public const double FrameSeconds = 1.0 / 60;

    public bool CloseRequested => false;

    public PumpDevices Devices => PumpDevices.None;

    public void RunFrame()
    {
        clock.Advance(FrameSeconds);
        world.RunFrame();
    }

    public void Dispose()
    {
    }
}
