using Sprintfield.Engine;

namespace Sprintfield.Game.Services;

/// <summary>Pumps the outside services once a frame, so their callbacks run on the main thread between frames' work.</summary>
public sealed class SdksPump : Component
{
    [Required] public Sdks? sdks;

    /// <summary>After the host has told the screen's density, so a density the settings give wins over it.</summary>
    protected override void OnStart()
    {
        if (sdks?.Settings.Dpi is { } dpi) World.Screen.Dpi = dpi;
    }

    protected override void OnUpdate() => sdks?.Pump();

    protected override void OnDestroyed() => sdks?.Dispose();
}
