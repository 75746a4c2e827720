namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The full-window ad the stand-in shows now: a rewarded video whose bar fills over <see cref="Duration"/> real
/// seconds, or an interstitial whose close button comes <see cref="Duration"/> real seconds after it opened.
/// </summary>
public sealed class AdOnScreen
{
    internal AdOnScreen(AdFormat format, string placement, float openedAt, float duration)
    {
        Format = format;
        Placement = placement;
        OpenedAt = openedAt;
        Duration = duration;
    }

    public AdFormat Format { get; }
    public string Placement { get; }
    /// <summary>Real seconds since start.</summary>
    public float OpenedAt { get; }
    public float Duration { get; }

    /// <summary>A rewarded video's bar is full; an interstitial's close button is up.</summary>
    public bool CanClose { get; internal set; }

    /// <summary>How much of <see cref="Duration"/> has gone by at the real time given, 0 to 1.</summary>
    public float Progress(float now) => Duration > 0 ? Math.Clamp((now - OpenedAt) / Duration, 0f, 1f) : 1f;
}
