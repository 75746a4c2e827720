/*
 * Pins down the edge cases of the collection helpers, mostly where they differ from what a reader
 * might expect of similar library methods. Each test works on small literal collections and shares
 * nothing with the others.
 */
using Kelto.Collections;

namespace Sprintfield.Game.Tests.Core.Collections;

public sealed class CollectionsExtensionsTests
{
    [Fact]
    public void Ensuring_a_list_twice_returns_the_one_stored()
    {
        var lists = new Dictionary<string, List<int>>();
        var first = lists.EnsureListForKey("a");
        first.Add(1);
        Assert.Same(first, lists.EnsureListForKey("a"));
        Assert.Same(first, lists["a"]);
    }

    [Fact]
    public void Getting_or_adding_builds_only_for_a_missing_key()
    {
        var built = 0;
        var values = new Dictionary<int, string> { [1] = "one" };
        // The key exists, so the factory must not run; the counter is still 0 when the next line
        // builds "1".
        Assert.Equal("one", values.GetOrAdd(1, () => $"{++built}"));
        Assert.Equal("1", values.GetOrAdd(2, () => $"{++built}"));
        Assert.Equal(1, built);
    }

    /// <summary>
    /// The columns are the list, the other list and the result. In the first row b is dropped, a
    /// and c keep their old order, and d is appended. Despite the name, items found only in the
    /// other list are added, and the last row shows that duplicates already in the list stay.
    /// </summary>
    public static TheoryData<string[], string[], string[]> Intersections => new()
    {
        { ["a", "b", "c"], ["c", "d", "a"], ["a", "c", "d"] },
        { ["a", "b"], ["b", "a"], ["a", "b"] },
        { [], ["x", "y"], ["x", "y"] },
        { ["x", "y"], [], [] },
        { ["a", "a", "b"], ["a", "b"], ["a", "a", "b"] },
    };

    [Theory]
    [MemberData(nameof(Intersections))]
    public void A_stable_intersection_keeps_the_old_order_and_appends_new_items(string[] list, string[] other, string[] expected)
    {
        var items = list.ToList();
        items.StableIntersect(other.ToList(), string.Equals);
        Assert.Equal(expected, items);
    }

    [Fact]
    public void Walking_a_linked_list_backwards_survives_removing_the_yielded_node()
    {
        var list = new LinkedList<int>([1, 2, 3, 4]);
        var seen = new List<int>();
        foreach (var value in CollectionsExtensions.Reverse(list))
        {
            seen.Add(value);
            // Removing a node clears its links, so the walk must have taken the previous node
            // before yielding this one. The values are distinct, so removal by value hits the
            // yielded node.
            if (value % 2 == 0) list.Remove(value);
        }
        Assert.Equal([4, 3, 2, 1], seen);
        Assert.Equal([1, 3], list);
    }

    private class Animal;

    private sealed class Cat : Animal;

    [Fact]
    public void Array_and_list_helpers_keep_their_edge_rules()
    {
        // The match is on the exact type: a Cat in the list does not count as an Animal.
        Assert.False(new List<Animal> { new Cat() }.ContainsType(typeof(Animal)));
        Assert.True(new List<Animal> { new Cat() }.ContainsType(typeof(Cat)));
        // The later entry wins for a repeated key, where LINQ's own ToDictionary would throw.
        Assert.Equal("late", new[] { (1, "early"), (1, "late") }.ToDictionary(p => p.Item1, p => p.Item2)[1]);
        // The empty piece between the commas is kept and passed to the converter.
        Assert.Equal([1, 0, 2], "1,,2".SeparateIntoArray(',', piece => piece.Length == 0 ? 0 : int.Parse(piece)));
        // The first item of the list ends up on top of the stack.
        Assert.Equal(1, new List<int> { 1, 2, 3 }.ToStack().Peek());
        Assert.Equal([1, 2, 3], new[] { 1, 2 }.Append(3));
        Assert.Equal(3, new[] { 1, 2, 3 }.GetAtIndexOrLast(7));
        // An element of another type becomes null and keeps its place.
        Assert.Equal(new[] { "s", null }, new object[] { "s", 4 }.As<object, string>());

        var sized = new List<int> { 1, 2, 3 };
        // A size below the current count leaves the list whole; only growth changes it, filling
        // with the given value.
        sized.SetSize(2, 0);
        Assert.Equal([1, 2, 3], sized);
        sized.SetSize(5, 9);
        Assert.Equal([1, 2, 3, 9, 9], sized);

        Assert.Equal([1, 2], new HashSet<int>().AddAndReturn(1).AddAndReturn(2).AddAndReturn(1));
    }
}
