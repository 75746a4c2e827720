using Sprintfield.Engine;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.Input;

namespace Sprintfield.Desktop;

/// <summary>
/// The one place the host gives the world its devices: the pump's drawer, the pump's input unless a script
/// plays instead, and the pump's audio device (the null device where it has none, said once in the log). Disposing
/// takes them back; dispose it before the pump whose devices it lent.
/// </summary>
internal sealed class WorldWiring : IDisposable
{
    private readonly World world;

    private WorldWiring(World world) => this.world = world;

    /// <exception cref="InvalidOperationException">Something else gave the world a drawer or input already.</exception>
    public static WorldWiring Connect(World world, PumpDevices devices, IInputSource? script)
    {
        if (world.Drawer is not null || world.InputSource is not null)
        {
            throw new InvalidOperationException("The world has a drawer or input already; only the host's wiring may give it them.");
        }
        world.Drawer = devices.Drawer;
        world.InputSource = script ?? devices.Input;
        var audio = devices.Audio ?? new NullAudioDevice("no window, no audio device");
        world.Audio.Device = audio;
        // A window that cannot be heard is worth a warning; headless silence is expected.
        var line = "Audio plays through " + audio.Description + ".";
        if (devices.Audio is NullAudioDevice) world.Log.Warning(line);
        else world.Log.Info(line);
        return new WorldWiring(world);
    }

    public void Dispose()
    {
        world.Drawer = null;
        world.InputSource = null;
        world.Audio.Device = new NullAudioDevice("the host has taken its devices back");
    }
}
