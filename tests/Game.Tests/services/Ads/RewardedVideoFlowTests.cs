using Kelto;
using Kelto.Advertising;
using Sprintfield.Game.Services.Local;

namespace Sprintfield.Game.Tests.Services.Ads;

/// <summary>
/// The rewarded-video flow end to end through the ad stand-in: a request, the video a person watches, closes or
/// skips, and the replies, messages and input switches that follow, in order.
/// </summary>
public sealed class RewardedVideoFlowTests : IDisposable
{
    private const string Shop = AdsRig.Placement;
    private static readonly string[] Reward = ["Show Shop", "RewardReceived Shop"];
    private static readonly string[] NoReward = ["Show Shop", "FailedShow Shop"];

    private readonly AdsRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// When a video closes without its reward, input goes off a second time for the wait and comes
    /// back when the reward arrives or the wait runs out. "skipped" and "not paid" follow after
    /// that, never at the close itself.
    /// </summary>
    public static TheoryData<string, string[], string[], uint> Sequences => new()
    {
        // the case, the flow's messages in order, the ad events, the videos counted as watched
        {
            "reward before close",
            ["input off", "started Shop", "input on", "watched Shop", "paid request", "ended Shop", "finished and closed Shop"],
            Reward, 1
        },
        {
            "close, then reward within 2 s",
            ["input off", "started Shop", "input on", "ended Shop", "input off", "watched Shop", "input on", "paid request", "finished and closed Shop"],
            Reward, 1
        },
        {
            "close without reward",
            ["input off", "started Shop", "input on", "ended Shop", "input off", "input on", "skipped Shop", "not paid request"],
            NoReward, 0
        },
        {
            "skipped half way",
            ["input off", "started Shop", "ended Shop", "input off", "input on", "input on", "skipped Shop", "not paid request"],
            NoReward, 0
        },
        {
            "show failed",
            ["input off", "failed Shop", "not paid request", "input on"],
            NoReward, 0
        },
        {
            // The backslash and n stay two characters.
            "not available",
            ["info Sorry,\\nno video available at this time"],
            [], 0
        },
        {
            // The replies carry the requested placement, the reward event the one the SDK reports.
            "reward reported for another placement",
            ["input off", "started Shop", "input on", "watched Elsewhere", "paid request", "ended Shop", "finished and closed Shop"],
            ["Show Shop", "RewardReceived Elsewhere"], 1
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_way_a_video_can_go_sends_its_replies_messages_and_input_switches_in_order(string sequence, string[] messages, string[] adEvents, uint watched)
    {
        rig.Settings.RewardTiming = sequence switch
        {
            "close, then reward within 2 s" => AdRewardTiming.AfterClose,
            "close without reward" => AdRewardTiming.Never,
            _ => AdRewardTiming.OnCompletion,
        };
        if (sequence == "reward reported for another placement") rig.Settings.ReportedPlacement = "Elsewhere";
        // Set before Started, while the first video has yet to become available.
        if (sequence == "not available") rig.Settings.RewardedVideoFillRate = 0;
        rig.Started();

        rig.Dispatch(new TestVideoRequest(Shop));
        // The request has been accepted by now but the video is not open yet. Cutting the
        // connection here makes the show itself fail, where an earlier cut would test a refused
        // request.
        if (sequence == "show failed") rig.Sdk.IsConnected = () => false;
        if (sequence == "skipped half way")
        {
            // One second is too early for the input switched off at the start to be back on. That
            // switch-on falls after the skip, which is why this row has two "input on" entries in
            // a row.
            rig.Seconds(1);
            rig.Sdk.Skip();
        }
        else if (sequence is not ("show failed" or "not available"))
        {
            WatchToTheEndAndClose();
        }
        // Outlasts the 2 s wait for a reward, so the final reply is in the journal.
        rig.Seconds(3);

        Assert.Equal(messages, FlowMessages());
        Assert.Equal(adEvents, rig.AdEvents("RewardedVideo"));
        Assert.Equal(watched, GameState.Instance!.RewardedVideosSeenCount);
        Assert.Equal(watched == 1 ? ["RV 1"] : [], rig.SocialEvents());
        Assert.Empty(rig.ErrorEvents());
    }

    [Fact]
    public void A_reward_that_comes_more_than_2_s_after_the_close_is_counted_and_reported_but_pays_nothing()
    {
        rig.Settings.RewardTiming = AdRewardTiming.Late;
        rig.Started();

        rig.Dispatch(new TestVideoRequest(Shop));
        WatchToTheEndAndClose();
        // Runs half a second past the moment the late reward is due.
        rig.Seconds(LocalAdMediationSdk.LateRewardDelay + 0.5);

        // The request is answered as not paid when the wait ends; "watched" comes after it and no
        // "paid" follows.
        Assert.Equal(["input off", "started Shop", "input on", "ended Shop", "input off", "input on", "skipped Shop", "not paid request", "watched Shop"], FlowMessages());
        // The late reward adds no RewardReceived event. It shows up in the watched count and as an
        // error event.
        Assert.Equal(NoReward, rig.AdEvents("RewardedVideo"));
        Assert.Equal(1u, GameState.Instance!.RewardedVideosSeenCount);
        Assert.Equal(["RVSuccess with no current message. Shop"], rig.ErrorEvents());
    }

    // The late reward of the first video lands while the second is open and pays the second request; the second video's
    // own reward must not pay it again.
    [Fact]
    public void A_late_reward_landing_while_the_next_video_is_open_leaves_that_request_paid_once()
    {
        rig.Settings.RewardTiming = AdRewardTiming.Late;
        rig.Started();
        rig.Dispatch(new TestVideoRequest(Shop, "first"));
        WatchToTheEndAndClose();
        // Affects the second video; the first one's reward is already on its way as a late one.
        rig.Settings.RewardTiming = AdRewardTiming.OnCompletion;
        // Just past the 2 s wait, so the first request has its "not paid" before the second is
        // sent, while the late reward is still to come.
        rig.Seconds(2.1);

        rig.Dispatch(new TestVideoRequest(Shop, "second"));
        WatchToTheEndAndClose();
        rig.Seconds(3);

        // The filter also matches "not paid", so both kinds of reply are compared in order.
        var replies = FlowMessages().Where(entry => entry.Contains("paid", StringComparison.Ordinal));
        Assert.Equal(["not paid first", "paid second"], replies);
        Assert.Equal(2u, GameState.Instance!.RewardedVideosSeenCount);
        // The single error belongs to the second video's own reward, which finds its request
        // already paid.
        Assert.Equal(["RVSuccess with no current message. Shop"], rig.ErrorEvents());
    }

    // Both are accepted before the first video opens; the second's show finds the first on screen and fails.
    [Fact]
    public void A_second_request_while_the_first_is_pending_replaces_it_and_only_the_second_gets_a_reply()
    {
        rig.Started();

        rig.Dispatch(new TestVideoRequest(Shop, "first"));
        rig.Dispatch(new TestVideoRequest(Shop, "second"));
        WatchToTheEndAndClose();
        rig.Seconds(3);

        // The failed show answers the second request and leaves none pending. The first video
        // plays on, and its reward and its close then each find no request, which gives the two
        // errors below.
        Assert.Equal(["not paid second"], FlowMessages().Where(entry => entry.Contains("paid", StringComparison.Ordinal)));
        Assert.Equal(["RVSuccess with no current message. Shop", "RVFinish with no current message"], rig.ErrorEvents());
    }

    [Fact]
    public void A_request_that_cannot_be_shown_warns_why_and_switches_no_input()
    {
        // A video is available here; the cap alone is what refuses the request.
        rig.Settings.CappedPlacements = [Shop];
        rig.Started();

        rig.Dispatch(new TestVideoRequest(Shop));
        rig.Seconds(3);

        Assert.Equal(["info " + RewardedVideoController.NO_RV_MESSAGE_TEXT], FlowMessages());
        Assert.Contains(rig.Warnings, line => line.Contains("Can't show rewarded video!", StringComparison.Ordinal)
            && line.Contains("placement Shop is not capped - False", StringComparison.Ordinal));
        // The refusal comes before the SDK is asked to show anything.
        Assert.DoesNotContain("ShowRewardedVideo", rig.SdkCalls());
    }

    private void WatchToTheEndAndClose()
    {
        rig.Frame();
        // Goes on while no ad is open as well as while the open one cannot be closed yet. The
        // limit of 600 frames is 10 s against a video of 5 s, so a video that never opens ends in
        // a failed assertion and not in an endless loop.
        for (var frame = 0; frame < 600 && rig.Sdk.OnScreen is not { CanClose: true }; frame++) rig.Frame();
        rig.Sdk.Close();
    }

    // What the flow says, without the stand-in's availability and the audio switches around the video.
    private List<string> FlowMessages() => [.. rig.Take().Where(entry => entry != "availability changed" && !entry.Contains("music", StringComparison.Ordinal)
        && !entry.Contains("sound", StringComparison.Ordinal))];
}
