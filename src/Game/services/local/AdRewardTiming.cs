namespace Sprintfield.Game.Services.Local;

/// <summary>When the ad stand-in grants the reward of a rewarded video watched to its end.</summary>
public enum AdRewardTiming
{
    /// <summary>As the bar fills, before the video is closed.</summary>
    OnCompletion,
    /// <summary>Half a second after the close, within the two seconds the game waits for it.</summary>
    AfterClose,
    /// <summary>Three seconds after the close, after the game has given up waiting.</summary>
    Late,
    /// <summary>Not at all.</summary>
    Never,
}
