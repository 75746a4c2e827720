using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.Animation.Tween;

/// <summary>
/// Progress over a duration on real time (since start, blind to the time scale) or on scaled time since the scene
/// was loaded (so it restarts at every load). Idle and reached after default construction; only
/// <see cref="Reset"/> leaves the reached state.
/// </summary>
public sealed class TimeLerp
{
    public float duration;
    public float startTime;
    public bool unscaled = true;

    private readonly Func<float> updateUnscaled;
    private readonly Func<float> updateScaled;

    public TimeLerp()
    {
        updateUnscaled = UpdateUnscaled;
        updateScaled = UpdateScaled;
        Update = updateUnscaled;
        HasReachedTarget = true;
    }

    public TimeLerp(float duration, bool unscaled) : this() => Reset(duration, unscaled);

    /// <summary>The progress on the chosen clock: 1 once reached.</summary>
    public Func<float> Update { get; private set; }

    public bool HasReachedTarget { get; set; }

    public void Reset(float duration, bool unscaled)
    {
        this.duration = duration;
        this.unscaled = unscaled;
        Update = unscaled ? updateUnscaled : updateScaled;
        startTime = CurrentTime;
        HasReachedTarget = MathsUtils.Approximately(duration, 0f);
    }

    /// <summary>Jumps to the progress by moving the start; keeps the reached flag.</summary>
    public void SetProgress(float progress) => startTime = CurrentTime - duration * progress;

    public float UpdateUnscaled() => HasReachedTarget ? 1f : UpdateWithTime(World.Current.Time.RealTimeSinceStartup);

    public float UpdateScaled() => HasReachedTarget ? 1f : UpdateWithTime(World.Current.Time.TimeSinceSceneLoad);

    public float UpdateWithTime(float currentTime)
    {
        var progress = (currentTime - startTime) / duration;
        if (progress >= 1f)
        {
            HasReachedTarget = true;
            return 1f;
        }
        HasReachedTarget = MathsUtils.Approximately(progress, 1f);
        return progress;
    }

    public void Stop() => HasReachedTarget = true;

    private float CurrentTime => unscaled ? World.Current.Time.RealTimeSinceStartup : World.Current.Time.TimeSinceSceneLoad;
}
