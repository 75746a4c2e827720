namespace Kelto.Animation.Tween;

/// <summary>Moves a float between two values over time; idle (at <see cref="to"/>) until reset.</summary>
public sealed class Lerp
{
    public float from;
    public float to;

    private readonly TimeLerp timeLerp = new();

    public Lerp() { }

    public Lerp(float from, float to, float duration, bool unscaled) => Reset(from, to, duration, unscaled);

    public bool HasReachedTarget => timeLerp.HasReachedTarget;

    public void Reset(float from, float to, float duration, bool unscaled)
    {
        this.from = from;
        this.to = to;
        timeLerp.Reset(duration, unscaled);
    }

    public float Update() => from + (to - from) * timeLerp.Update();

    public void Stop() => timeLerp.Stop();
}
