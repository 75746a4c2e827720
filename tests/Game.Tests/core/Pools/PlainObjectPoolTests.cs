/*
 * Tests the two pools for plain objects, the linked ObjectPool and ArrayBasedObjectPool. Both
 * answer null when exhausted with no growth allowed, and both assert when handed something that is
 * not lent. Items carry a creation number, which shows which item of a growth was lent.
 */
using Kelto;

namespace Sprintfield.Game.Tests.Core.Pools;

public sealed class PlainObjectPoolTests
{
    // Numbered as made, so a test can tell which of a growth's new items was lent.
    private sealed class Item
    {
        /// <summary>
        /// Shared by all tests of this class, so a test may compare the numbers of its own items
        /// but not expect a fixed value.
        /// </summary>
        private static int made;

        public int Order { get; } = Interlocked.Increment(ref made);
    }

    [Fact]
    public void The_linked_pool_searches_on_from_the_last_lent_item_and_wraps_round()
    {
        using var pool = new ObjectPool<Item>(2, 0);

        var first = pool.Borrow();
        var second = pool.Borrow();
        // The last lent item is the second, so the search for a free one starts behind it, wraps
        // round to the start and finds the first. With both lent again, the pool answers null.
        pool.Return(first!);

        Assert.Same(first, pool.Borrow());
        Assert.NotSame(first, second);
        Assert.Null(pool.Borrow());
    }

    [Fact]
    public void The_linked_pool_grows_and_lends_the_first_new_item()
    {
        using var pool = new ObjectPool<Item>(1, 2);
        var first = pool.Borrow()!;

        var grown = pool.Borrow()!;

        // Growth makes two items. The first new one is lent at once, and the next borrow gets the
        // other without growing again.
        Assert.Equal(first.Order + 1, grown.Order);
        Assert.Equal(grown.Order + 1, pool.Borrow()!.Order);
    }

    [Fact]
    public void The_array_pool_grows_by_its_step_and_never_lends_an_item_twice()
    {
        var pool = new ArrayBasedObjectPool<Item>(1, 2);

        var first = pool.Borrow();
        var second = pool.Borrow();

        // 1 slot plus a step of 2 gives 3. The second borrow takes slot 1, the first new one, and
        // slot 2 still reads null because it has not been lent.
        Assert.Equal(3, pool.Pool.Length);
        Assert.NotSame(first, second);
        Assert.Same(second, pool.Pool[1].Item);
        Assert.Null(pool.Pool[2].Item);
    }

    /// <summary>
    /// A negative step behaves like 0: the pool neither grows nor shrinks.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void An_exhausted_array_pool_that_may_not_grow_answers_none_and_keeps_its_size(int increaseBy)
    {
        var pool = new ArrayBasedObjectPool<Item>(1, increaseBy);
        pool.Borrow();

        Assert.Null(pool.Borrow());
        Assert.Single(pool.Pool);
    }

    /// <summary>
    /// Each pool gets the same two mistakes: returning an item it never held, and returning one of
    /// its own that is not lent at that moment. The messages tell them apart.
    /// </summary>
    public static TheoryData<Action, string> Misuses => new()
    {
        { () => new ObjectPool<Item>(1, 0).Return(new Item()), "Attempt to return non existing value" },
        { () => { var p = new ObjectPool<Item>(1, 0); var i = p.Borrow()!; p.Return(i); p.Return(i); }, "Attempt to return unused" },
        { () => new ArrayBasedObjectPool<Item>(1, 0).Return(new Item()), "Attempt to return non existing value" },
        { () => { var p = new ArrayBasedObjectPool<Item>(1, 0); p.Return(p.Pool[0].item); }, "Attempt to return unused" },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Returning_what_is_not_lent_fails(Action misuse, string message) =>
        Assert.Equal(message, Assert.Throws<AssertionException>(misuse).Message);
}
