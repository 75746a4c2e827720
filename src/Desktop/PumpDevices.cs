using Sprintfield.Engine;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.Input;

namespace Sprintfield.Desktop;

/// <summary>What a pump gives the world: a drawer, an input source and an audio device, each absent where the pump has none.</summary>
internal sealed record PumpDevices(IFrameDrawer? Drawer, IInputSource? Input, IAudioDevice? Audio = null)
{
    /// <summary>A pump with no window: nothing to draw on, no one at the keys.</summary>
    public static PumpDevices None { get; } = new(null, null);
}
