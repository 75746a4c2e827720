/*
 * Tests how RandomUtils replaces the global generator's state for a while and puts it back. An
 * override saves the current state and ResumeSeed restores it, so draws made in between leave the
 * normal sequence untouched. Only one state is saved, so overrides do not stack. Twin generators
 * with known seeds supply the expected values.
 */
using Kelto.Utils;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Core.Randomness;

public sealed class SeedOverrideTests : IDisposable
{
    private readonly CoreTestWorld test = new(seed: 11);

    public void Dispose()
    {
        // Ends an override that a failed test may have left open. When none is open, the call
        // changes nothing.
        RandomUtils.ResumeSeed();
        test.Dispose();
    }

    private GlobalRandom Generator => test.World.Random;

    private float[] Draw(int count) => Enumerable.Range(0, count).Select(_ => Generator.Value).ToArray();

    [Fact]
    public void A_seeded_block_repeats_and_the_normal_sequence_goes_on_after_it()
    {
        var untouched = new GlobalRandom(11);
        // Twin and generator both move one step off their seed. Resuming by seeding with 11 again,
        // and not by restoring the state, would then be noticed.
        untouched.NextUInt();
        Generator.NextUInt();

        RandomUtils.OverrideSeed(7);
        var first = Draw(5);
        RandomUtils.ResumeSeed();
        var afterFirst = Draw(2);

        RandomUtils.OverrideSeed(7);
        var second = Draw(5);
        RandomUtils.ResumeSeed();
        var afterSecond = Draw(2);

        Assert.Equal(first, second);
        // The two pairs drawn outside the blocks must join up to the four values that the
        // undisturbed twin gives in a row.
        Assert.Equal(new[] { untouched.Value, untouched.Value, untouched.Value, untouched.Value }, afterFirst.Concat(afterSecond));
    }

    [Fact]
    public void Overrides_do_not_nest_and_one_resume_restores_the_state_from_before_the_first()
    {
        var original = Generator.State;

        Assert.Equal(original, RandomUtils.OverrideSeed(7));
        Draw(3);
        // The second override starts seed 8 but still returns the state from before the first, so
        // the state reached under seed 7 is lost.
        Assert.Equal(original, RandomUtils.OverrideSeed(8));
        var inside8 = Draw(1);
        var reached = Generator.State;

        // ResumeSeed returns the state reached inside the override, not the one it restores; the
        // next check covers the restored one.
        Assert.Equal(reached, RandomUtils.ResumeSeed());
        Assert.Equal(original, Generator.State);
        Assert.Equal(new GlobalRandom(8).Value, inside8.Single());
    }

    [Fact]
    public void A_state_override_plays_from_that_state_and_resumes_like_a_seed()
    {
        var original = Generator.State;
        // A state taken from a generator seeded with 99 must play the same values as a fresh
        // generator with that seed.
        var saved = new GlobalRandom(99).State;

        RandomUtils.OverrideState(saved);
        var inside = Draw(2);
        RandomUtils.ResumeSeed();

        var replay = new GlobalRandom(99);
        Assert.Equal(new[] { replay.Value, replay.Value }, inside);
        Assert.Equal(original, Generator.State);
    }

    [Fact]
    public void Resuming_without_an_override_changes_nothing()
    {
        Draw(1);
        var state = Generator.State;
        Assert.Equal(state, RandomUtils.ResumeSeed());
        Assert.Equal(state, Generator.State);
    }
}
