using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine;

/// <summary>
/// The clocks of one world. Real time comes from the injected <see cref="IClock"/>; scaled time advances by the
/// real frame delta times <see cref="TimeScale"/> (0 freezes it, real time goes on). Inside a physics step the
/// delta is the fixed step.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDelta = 0.02f;
    /// <summary>A longer real frame (a stall, a debugger stop) counts as this much, so the game does not leap.</summary>
    public const float MaximumDelta = 1f / 3f;

    private readonly IClock clock;
    private double lastReal;
    private double sceneLoadedAt;
    private float timeScale = 1f;

    internal GameTime(IClock clock)
    {
        this.clock = clock;
        lastReal = clock.RealSecondsSinceStart;
    }

    public IClock Clock => clock;
    public float FixedDeltaTime { get; set; } = DefaultFixedDelta;
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.") : value;
    }

    public float UnscaledDeltaTime { get; private set; }
    public float DeltaTime => InFixedStep ? FixedDeltaTime : UnscaledDeltaTime * timeScale;

    /// <summary>Scaled seconds since the world started; inside a physics step, the time of that step.</summary>
    public float Time => (float)ScaledSecondsPrecise;
    public float TimeSinceSceneLoad => (float)(ScaledSecondsPrecise - sceneLoadedAt);
    public float RealTimeSinceStartup => (float)RealSecondsPrecise;
    internal double ScaledSecondsPrecise => InFixedStep ? FixedTimePrecise : FrameScaledSeconds;
    internal double RealSecondsPrecise => clock.RealSecondsSinceStart;
    internal double FrameScaledSeconds { get; private set; }
    internal double FixedTimePrecise { get; set; }

    public DateTime UtcNow => clock.UtcNow;
    public DateTime LocalNow => clock.LocalNow;
    public TimeZoneInfo LocalZone => clock.LocalZone;

    internal void BeginFrame()
    {
        var now = clock.RealSecondsSinceStart;
        UnscaledDeltaTime = (float)Math.Clamp(now - lastReal, 0, MaximumDelta);
        lastReal = now;
        FrameScaledSeconds += UnscaledDeltaTime * (double)timeScale;
        FrameCount++;
    }

    internal void OnSceneLoaded() => sceneLoadedAt = FrameScaledSeconds;
}
