/*
 * Covers the mark that ManagedGameObjectPool keeps for each clone in use. Borrow<T> sets it, while
 * Return, ReturnAll or the clone's destruction clears it, and HasActiveObjects reports on it.
 * ValidateUsage then compares the mark of the lent clones with their active switch and fails on
 * the first disagreement shown here.
 */
using Kelto;
using Sprintfield.Engine;
using Coin = Sprintfield.Game.Tests.Core.Pools.GameObjectPoolTests.Coin;

namespace Sprintfield.Game.Tests.Core.Pools;

/// <summary>The managed pool's own mark of clones in use, beside the lent set it shares with every pool.</summary>
public sealed class ManagedGameObjectPoolTests : IDisposable
{
    private readonly CoreTestWorld world = new();
    private readonly ManagedGameObjectPool pool;

    public ManagedGameObjectPoolTests()
    {
        var template = new SceneObject("Coin", world.World.Scenes.Templates);
        template.AddComponent<Coin>();
        pool = new SceneObject("Managed").AddComponent<ManagedGameObjectPool>();
        pool.Initialize(template, 2, 0);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_clone_is_in_use_from_its_borrowing_until_its_user_marks_it_returned_though_it_stays_lent()
    {
        var coin = pool.Borrow<Coin>();
        Assert.True(pool.HasActiveObjects());

        // Return clears only the mark. The clone is not told (Returns stays 0) and remains lent,
        // so one of the two clones is left, and the next borrow takes the last one.
        pool.Return(coin.SceneObject);

        Assert.False(pool.HasActiveObjects());
        Assert.Equal(0, coin.Returns);
        Assert.True(pool.IsFullyUsed());
        pool.Borrow<Coin>();
        Assert.False(pool.IsFullyUsed());
    }

    [Fact]
    public void Returning_all_or_destroying_a_clone_clears_its_mark()
    {
        var kept = pool.Borrow<Coin>();
        var doomed = pool.Borrow<Coin>();

        // Destroying the clone takes it back and clears its own mark, while the kept clone's mark
        // remains. ReturnAll then reaches only the kept one, so each counter ends at 1.
        SceneObject.DestroyNow(doomed.SceneObject);
        Assert.True(pool.HasActiveObjects());
        pool.ReturnAll();

        Assert.False(pool.HasActiveObjects());
        Assert.Equal(1, kept.Returns);
        Assert.Equal(1, doomed.Returns);
    }

    /// <summary>
    /// Three ways to make mark and switch disagree: BorrowGameObject switches a clone on without
    /// marking it, a marked clone is switched off without Return, and Return removes the mark while
    /// the clone is still on.
    /// </summary>
    public static TheoryData<Action<ManagedGameObjectPool>, string> Misuses => new()
    {
        { p => p.BorrowGameObject(), "Coin0 active = True" },
        { p => p.Borrow<Coin>().SceneObject.SetActive(false), "Coin0 active = False" },
        { p => p.Return(p.Borrow<Coin>().SceneObject), "Coin0 active = True" },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Validating_finds_a_lent_clone_whose_mark_disagrees_with_its_switch(Action<ManagedGameObjectPool> misuse, string clone)
    {
        misuse(pool);

        var failure = Assert.Throws<AssertionException>(pool.ValidateUsage);
        Assert.Equal("Objects from a ManagedGameObjectPool must be explicitly returned! Pool name: Managed object " + clone, failure.Message);
    }

    [Fact]
    public void Validating_passes_while_every_mark_agrees()
    {
        pool.Borrow<Coin>();
        var returned = pool.Borrow<Coin>();
        // Both steps are needed for agreement: Return clears the mark and SetActive(false) turns
        // the switch off. The first clone agrees the other way, marked and on.
        pool.Return(returned.SceneObject);
        returned.SceneObject.SetActive(false);

        pool.ValidateUsage();
    }
}
