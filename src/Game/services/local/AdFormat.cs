namespace Sprintfield.Game.Services.Local;

/// <summary>The kinds of full-window ad the stand-in shows.</summary>
public enum AdFormat
{
    Interstitial,
    RewardedVideo,
}
