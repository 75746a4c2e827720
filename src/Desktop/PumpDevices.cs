using Sprintfield.Engine;
using Sprintfield.Engine.Input;

namespace Sprintfield.Desktop;

/// <summary>What a pump gives the world: a drawer and an input source, each absent where the pump has none.</summary>
internal sealed record PumpDevices(IFrameDrawer? Drawer, IInputSource? Input)
{
    /// <summary>A pump with no window: nothing to draw on, no one at the keys.</summary>
    public static PumpDevices None { get; } = new(null, null);
}
