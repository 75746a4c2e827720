/*
 * Checks which stage GameFeaturesUnlockModel gives for a parameter when two of its entries share
 * one. OnGameAwake takes in the entries, the document then supplies the value, and the queries go
 * through the entry that was stored.
 */
using Kelto;
using Kelto.Config;

namespace Sprintfield.Game.Tests.Services.Config;

public sealed class GameFeaturesUnlockModelTests : IDisposable
{
    private readonly ConfigRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_later_entry_replaces_an_earlier_one_and_the_stored_entry_answers_for_its_parameter()
    {
        var first = new ConfigurableInt { param = ConfigRig.Laps, staticValue = 2 };
        var stored = new ConfigurableInt { param = ConfigRig.Laps, staticValue = 4, offset = 1 };
        // Both entries are for Laps, so the second replaces the first.
        var model = new GameFeaturesUnlockModel { _gameEvents = [first, stored] };
        model.OnGameAwake();
        rig.Manager.Init(ConfigRig.Json("""{"race": {"laps": 10}}"""));

        Assert.True(model.IsUnlockFeatureParam(ConfigRig.Laps));
        Assert.False(model.IsUnlockFeatureParam((IntParam)2));
        // The document's 10 plus the stored entry's offset of 1; the first entry, which has no
        // offset, would give 10.
        Assert.Equal(11, model.GetStageToUnlock(ConfigRig.Laps));
        // The stored entry itself gives its static value; any other configurable of that parameter, the stored value.
        Assert.Equal((4, 11), (model.GetStageToUnlock(stored), model.GetStageToUnlock(first)));
        Assert.Throws<AssertionException>(() => model.GetStageToUnlock((IntParam)2));
    }
}
