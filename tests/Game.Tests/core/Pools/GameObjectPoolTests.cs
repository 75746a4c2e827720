/*
 * Checks how GameObjectPool lends, takes back, grows and destroys clones of a template. Each test
 * builds a pool through one helper, borrows from it, and then looks at the clones' names, their
 * active switch, the pool's size or the counters kept by the Coin component at the bottom. Being
 * lent is the pool's own record and is separate from the active switch, which several tests rely
 * on. A pool with a growth step of 0 is used where a test needs a fixed set of clones or a
 * refusal.
 */
using Kelto;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.Pools;

public sealed class GameObjectPoolTests : IDisposable
{
    private readonly CoreTestWorld world = new();
    private readonly SceneObject template;

    /// <summary>
    /// The template's name matters: clones are called by it plus a running number, so "Coin" gives
    /// Coin0, Coin1 and so on. Its Coin component is what the typed Borrow calls look for.
    /// </summary>
    public GameObjectPoolTests()
    {
        template = new SceneObject("Coin", world.World.Scenes.Templates);
        template.AddComponent<Coin>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Initialize must run before the pool is used, since it supplies the template, the starting
    /// number of clones and the growth step.
    /// </summary>
    private GameObjectPool Pool(int size, int increaseBy)
    {
        var pool = new SceneObject("Pool").AddComponent<GameObjectPool>();
        pool.Initialize(template, size, increaseBy);
        return pool;
    }

    /// <summary>
    /// Clones are direct children of the pool object, so the child order shows the order of
    /// creation.
    /// </summary>
    private static string[] Names(GameObjectPool pool) =>
        pool.Transform.Children.Select(c => c.SceneObject.Name).ToArray();

    [Fact]
    public void Clones_are_named_in_creation_order_and_an_empty_pool_grows_by_its_step()
    {
        var pool = Pool(2, 3);

        // The first two takes use up Coin0 and Coin1. The third finds nothing available, so the
        // pool adds 3 clones (2 + 3 = 5) and lends the first new one, Coin2.
        var lent = new[] { pool.BorrowGameObject(), pool.BorrowGameObject(), pool.BorrowGameObject() };

        Assert.Equal(["Coin0", "Coin1", "Coin2", "Coin3", "Coin4"], Names(pool));
        Assert.Equal(["Coin0", "Coin1", "Coin2"], lent.Select(o => o.Name));
        Assert.Equal(5, pool.PoolSize);
    }

    [Fact]
    public void A_lent_item_is_activated_with_its_arguments_and_told_when_taken_back()
    {
        // With a single clone and no growth, the last borrow can only succeed if the return really
        // made that clone available again.
        var pool = Pool(1, 0);

        var coin = pool.Borrow<Coin>(7, "gold");
        Assert.True(coin.SceneObject.ActiveSelf);
        Assert.Equal([7, "gold"], coin.Arguments);
        pool.ReturnItem(coin.SceneObject, null);

        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Equal(1, coin.Returns);
        Assert.False(pool.HasActiveObjects());
        Assert.Same(coin, pool.Borrow<Coin>());
    }

    [Fact]
    public void Returning_all_takes_back_every_lent_clone()
    {
        var pool = Pool(3, 0);
        var coins = Enumerable.Range(0, 3).Select(_ => pool.Borrow<Coin>()).ToList();

        pool.ReturnAll();

        Assert.False(pool.HasActiveObjects());
        Assert.All(coins, c => Assert.Equal(1, c.Returns));
        // Borrowing a second time also proves the order: after ReturnAll the clones come out in
        // the same sequence as in the first round.
        Assert.Equal(coins.Select(c => c.Name), Enumerable.Range(0, 3).Select(_ => pool.Borrow<Coin>().Name));
    }

    [Fact]
    public void A_clone_that_switches_itself_off_stays_lent_and_the_pool_grows()
    {
        var pool = Pool(1, 1);
        var first = pool.BorrowGameObject();

        // Switching a clone off is not a return. The pool still counts it as lent, so the next
        // take has to grow the pool from 1 to 2.
        first.SetActive(false);
        var second = pool.BorrowGameObject();

        Assert.NotSame(first, second);
        Assert.Equal(2, pool.PoolSize);
    }

    [Fact]
    public void A_clone_destroyed_while_lent_is_taken_back_and_then_leaves_the_pool_for_good()
    {
        var pool = Pool(2, 1);
        var coin = pool.Borrow<Coin>();
        var doomed = coin.SceneObject;

        // Destroying a lent clone counts as its return, so ReturnSelf runs once and the lent set
        // becomes empty. The ReturnAll that follows must cope with the clone being gone.
        SceneObject.DestroyNow(doomed);
        Assert.Equal(1, coin.Returns);
        Assert.False(pool.HasActiveObjects());
        pool.ReturnAll();
        // One clone of the two survives. The first take lends it, and the next two each grow the
        // pool by 1, which gives the size of 3 checked below.
        var lent = new[] { pool.BorrowGameObject(), pool.BorrowGameObject(), pool.BorrowGameObject() };

        Assert.DoesNotContain(lent, o => o.IsDestroyed);
        Assert.Equal(3, pool.PoolSize);
    }

    [Fact]
    public void An_available_clone_destroyed_by_something_else_is_never_lent()
    {
        var pool = Pool(2, 1);
        // Child 0 is the clone that would have been lent first. The first take must pass over it
        // to the survivor, and the second must grow the pool.
        SceneObject.DestroyNow(pool.Transform.GetChild(0).SceneObject);

        Assert.False(pool.BorrowGameObject().IsDestroyed);
        Assert.False(pool.BorrowGameObject().IsDestroyed);
    }

    /// <summary>
    /// Each case runs on a pool of one clone that may not grow. The first asks for a second clone;
    /// the second asks for a component the clone lacks, and its message names the pool and the
    /// clone.
    /// </summary>
    public static TheoryData<Action<GameObjectPool>, string> Misuses => new()
    {
        { pool => { pool.BorrowGameObject(); pool.BorrowGameObject(); }, "cant auto expand" },
        { pool => pool.Borrow<Magnet>(), "Didn't find component of type 'Magnet' on Pool.Coin0" },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_fails_its_assertion(Action<GameObjectPool> misuse, string message)
    {
        var pool = Pool(1, 0);

        Assert.Equal(message, Assert.Throws<AssertionException>(() => misuse(pool)).Message);
    }

    // A take refused for want of growth changes nothing: the pool keeps its one clone and lends it again once it is back.
    [Fact]
    public void A_pool_that_may_not_grow_refuses_a_take_while_all_is_lent_and_lends_again_once_a_clone_is_back()
    {
        var pool = Pool(1, 0);
        var coin = pool.BorrowGameObject();

        Assert.Equal("cant auto expand", Assert.Throws<AssertionException>(() => pool.BorrowGameObject()).Message);
        pool.ReturnItem(coin, null);

        Assert.Same(coin, pool.BorrowGameObject());
        Assert.Equal(1, pool.PoolSize);
    }

    [Fact]
    public void Destroying_the_pool_destroys_every_clone_without_taking_the_lent_ones_back()
    {
        var pool = Pool(2, 0);
        var lent = pool.Borrow<Coin>();
        // The borrow above took child 0, so child 1 is the clone still available.
        var available = pool.Transform.GetChild(1).SceneObject;

        SceneObject.DestroyNow(pool.SceneObject);

        Assert.True(lent.SceneObject.IsDestroyed);
        Assert.True(available.IsDestroyed);
        // This differs from destroying one lent clone, which does call ReturnSelf. When the pool
        // itself goes, its clones are destroyed without that call.
        Assert.Equal(0, lent.Returns);
    }

    /// <summary>
    /// The answer is true while at least one clone is free. Out of 2 clones, 0 or 1 lent gives true
    /// and 2 lent gives false, so callers must read the result in that sense.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Fully_used_answers_whether_a_clone_is_still_available(int lent, bool answer)
    {
        var pool = Pool(2, 0);
        for (var i = 0; i < lent; i++) pool.BorrowGameObject();

        Assert.Equal(answer, pool.IsFullyUsed());
    }

    [Fact]
    public void Prewarming_shows_the_available_clones_for_one_frame_and_leaves_the_lent_ones_alone()
    {
        var pool = Pool(3, 0);
        var lent = pool.BorrowGameObject();
        var available = pool.Transform.Children.Select(c => c.SceneObject).Where(o => o != lent).ToList();

        pool.PrewarmObjects();
        Assert.All(available, o => Assert.True(o.ActiveSelf));
        // Prewarming switches the clones on at once, but they go off again only when a frame has
        // passed, so the world must be advanced before the second check.
        world.Frames(1);

        Assert.All(available, o => Assert.False(o.ActiveSelf));
        Assert.True(lent.ActiveSelf);
        Assert.True(pool.HasActiveObjects());
    }

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public void Disabling_the_pool_takes_back_every_lent_clone_only_when_asked_to(bool returnAllWhenDisabled, int returns, bool stillLent)
    {
        var pool = Pool(2, 0);
        // The flag is read when the pool is disabled, so it has to be set before SetActive(false).
        // Left false, the clone stays lent and hears nothing.
        pool.returnAllWhenDisabled = returnAllWhenDisabled;
        var coin = pool.Borrow<Coin>();

        pool.SceneObject.SetActive(false);

        Assert.Equal(returns, coin.Returns);
        Assert.Equal(stillLent, pool.HasActiveObjects());
    }

    /// <summary>
    /// Records what the pool tells it: the arguments of the latest Activate and the number of
    /// ReturnSelf calls. It is internal, not private, because the other pool tests put it on their
    /// templates too.
    /// </summary>
    internal sealed class Coin : KeltoBehaviour, IPoolable
    {
        public object[] Arguments { get; private set; } = [];
        public int Returns { get; private set; }

        public int Activate(object[] activateParams)
        {
            Arguments = activateParams;
            return activateParams.Length;
        }

        public void ReturnSelf() => Returns++;
    }

    /// <summary>
    /// Poolable, but no template here carries it, so borrowing by this type has to fail.
    /// </summary>
    internal sealed class Magnet : KeltoBehaviour, IPoolable
    {
        public int Activate(object[] activateParams) => 0;

        public void ReturnSelf() { }
    }
}
