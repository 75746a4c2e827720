/*
 * Checks how two filter components let a message pass or hold it back by its placement. Each row
 * of Messages is one run, which puts both filters on one object, sets both to "Gift" and asks them
 * about the same message. In these rows a filter refuses its own message type when the placement
 * differs, and for the finished-and-closed filter a null placement counts as different. Other
 * message types pass whatever placement they carry.
 */
using Kelto.Advertising;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Progression.Rewards;

public sealed class RewardedVideoMessageFilterTests
{
    public static TheoryData<string, object, bool, bool> Messages => new()
    {
        // the case, the message, passed by the finished-and-closed filter, passed by the watched filter (both for "Gift")
        { "finished and closed, own placement", new RewardedVideoFinishedAndClosedMessage("Gift"), true, true },
        { "finished and closed, another placement", new RewardedVideoFinishedAndClosedMessage("Shop"), false, true },
        { "finished and closed, no placement", new RewardedVideoFinishedAndClosedMessage(null), false, true },
        { "watched, own placement", new WatchedRewardedVideoMessage("Gift"), true, true },
        { "watched, another placement", new WatchedRewardedVideoMessage("Shop"), true, false },
        { "another video message", new RewardedVideoSkippedMessage("Shop"), true, true },
        { "not a video message", new RequestRewardCoinsMultiplierMessage(), true, true },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_filter_holds_back_only_its_own_message_type_of_another_placement(string message, object sent, bool finishedFilter, bool watchedFilter)
    {
        using var world = new CoreTestWorld();
        var owner = new SceneObject(message);
        var finished = owner.AddComponent<RewardedVideoFinishedAndClosedMessageFilter>();
        var watched = owner.AddComponent<WatchedRewardedVideoMessageFilter>();
        finished.placement = watched.placement = "Gift";

        // Both answers are compared as one tuple, so a failing row shows the two filters together.
        Assert.Equal((finishedFilter, watchedFilter), (finished.ShouldHandleMessage(sent), watched.ShouldHandleMessage(sent)));
    }
}
