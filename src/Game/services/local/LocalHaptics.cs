using Kelto.Vibration;
using Sprintfield.Engine;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The haptics played locally: each effect is one line of <c>telemetry/haptics.jsonl</c> (the effect and the index of
/// the physics step that played it, from 0) and a brief flash of the <see cref="HapticsMarker"/> at the window's edge.
/// Nothing vibrates and no game controller rumbles.
/// </summary>
public sealed class LocalHaptics(TelemetryChannel telemetry, GameTime time) : IHapticsLibrary
{
    public VibrationType LastEffect { get; private set; } = VibrationType.None;

    /// <summary>Real seconds since start-up when the last effect played; before any, minus infinity.</summary>
    public float LastPlayedAt { get; private set; } = float.NegativeInfinity;

    public void Play(int effectType)
    {
        LastEffect = (VibrationType)effectType;
        LastPlayedAt = time.RealTimeSinceStartup;
        telemetry.Call("Haptics.Play", ("effect", LastEffect), ("step", World.Current.PhysicsStepCount));
    }
}
