/*
 * Checks that constructing a singleton does not publish it and that OnGameAwake does, with the
 * static instance reset around the test.
 */
using Kelto;

namespace Sprintfield.Game.Tests.Core.Bases;

public sealed class ScriptableSingletonTests : IDisposable
{
    public ScriptableSingletonTests() => Clock.ResetForTests();

    public void Dispose() => Clock.ResetForTests();

    /// <summary>
    /// A type of its own, so the static state under test belongs to this closed generic base and to
    /// no game class.
    /// </summary>
    public sealed class Clock : ScriptableSingleton<Clock>;

    [Fact]
    public void The_instance_is_reachable_only_from_its_awake_on()
    {
        var clock = new Clock();
        var early = Assert.Throws<AssertionException>(() => Clock.Instance);
        Assert.False(Clock.IsInitialized);

        clock.OnGameAwake();

        Assert.Equal("Clock instance not initialized before it is accessed! Probably need to register all the ScriptableControllers in the GameController", early.Message);
        Assert.Same(clock, Clock.Instance);
    }
}
