using Sprintfield.Engine;

namespace Sprintfield.Game.Services;

/// <summary>Pumps the outside services once a frame, so their callbacks run on the main thread between frames' work.</summary>
public sealed class SdksPump : Component
{
    [Required] public Sdks? sdks;

    protected override void OnUpdate() => sdks?.Pump();

    protected override void OnDestroyed() => sdks?.Dispose();
}
