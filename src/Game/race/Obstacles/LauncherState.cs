namespace Product;

/// <summary>A timed launcher counts down while runners gather, then launches everyone on it.</summary>
public enum LauncherState
{
    Countdown = 0,
    Launch = 1,
}
