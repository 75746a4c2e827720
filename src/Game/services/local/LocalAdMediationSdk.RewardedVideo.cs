using Kelto.Advertising;

namespace Sprintfield.Game.Services.Local;

/// <summary>The stand-in's rewarded videos: loads that retry until one fills, the video on screen and its reward.</summary>
public sealed partial class LocalAdMediationSdk
{
    /// <summary>Real seconds from the close to the reward when it comes after the close, within the game's wait.</summary>
    public const float RewardAfterCloseDelay = 0.5f;
    /// <summary>Real seconds from the close to a late reward, past the two the game waits.</summary>
    public const float LateRewardDelay = 3f;

    private bool rewardedVideoAvailable;
    private bool availabilityReported;
    // Made once: a load that finds none tries again, every load delay for as long as that lasts, allocating nothing.
    private Action? answerRewardedVideoLoad;

    public void ShowRewardedVideo(string placement)
    {
        telemetry.Call("ShowRewardedVideo", ("placement", placement));
        After(0, () =>
        {
            if (ShowError(rewardedVideoAvailable, placement) is { } error)
            {
                Raise("RewardedVideoShowFailed", RewardedVideoShowFailed, error);
                return;
            }
            var shown = Open(AdFormat.RewardedVideo, placement, settings.RewardedVideoDuration);
            Raise("RewardedVideoOpened", RewardedVideoOpened);
            RaiseImpression("Rewarded Video", placement);
            ReportAvailability(false);
            After(settings.RewardedVideoDuration, () => Finished(shown));
        });
    }

    // The bar is full, unless the video was skipped before.
    private void Finished(AdOnScreen shown)
    {
        if (OnScreen != shown) return;
        shown.CanClose = true;
        if (settings.RewardTiming == AdRewardTiming.OnCompletion) Reward(shown.Placement);
    }

    private void CloseRewardedVideo(AdOnScreen shown, bool watched)
    {
        Dismiss();
        telemetry.Callback("RewardedVideoClosed", ("watched", watched));
        RewardedVideoClosed?.Invoke();
        if (watched && settings.RewardTiming == AdRewardTiming.AfterClose) After(RewardAfterCloseDelay, () => Reward(shown.Placement));
        else if (watched && settings.RewardTiming == AdRewardTiming.Late) After(LateRewardDelay, () => Reward(shown.Placement));
        LoadRewardedVideo();
    }

    private void Reward(string shownPlacement) =>
        Raise("RewardedVideoRewarded", RewardedVideoRewarded, new AdPlacement(settings.ReportedPlacement ?? shownPlacement));

    private void LoadRewardedVideo() => After(settings.RewardedVideoLoadDelay ?? settings.AdLoadDelay, answerRewardedVideoLoad ??= AnswerRewardedVideoLoad);

    private void AnswerRewardedVideoLoad()
    {
        var filled = LoadError(settings.RewardedVideoFillRate) is null;
        ReportAvailability(filled);
        if (!filled) LoadRewardedVideo();
    }

    // Availability is reported at the first answer and then only when it changes.
    private void ReportAvailability(bool available)
    {
        if (availabilityReported && available == rewardedVideoAvailable) return;
        availabilityReported = true;
        rewardedVideoAvailable = available;
        telemetry.Callback("RewardedVideoAvailabilityChanged", ("available", available));
        RewardedVideoAvailabilityChanged?.Invoke(available);
    }
}
