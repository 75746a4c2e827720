/*
 * Checks how a ListView lends items from its UIObjectPool, takes them back and passes its own
 * show, refresh and hide on to them. List builds an item template and a list object over it for
 * each test. ShowItem lends an item with a bag of values, and ReturnSelf or HideAll gives items
 * back. Each ItemView writes the calls it gets into one shared Journal, whose lines the tests
 * compare.
 */
using Kelto;
using Kelto.Collections;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.UI;

/// <summary>A list over a pool of items made from one template, each item's view writing what it is told into the journal.</summary>
public sealed class PooledListTests : IDisposable
{
    private readonly UITree tree = new();
    private readonly Journal journal = new();

    public void Dispose() => tree.Dispose();

    [Theory]
    [InlineData(0, 10, null)]
    [InlineData(5, 15, "Item10")]
    public void A_full_pool_lends_none_unless_it_may_grow_and_then_lends_the_first_new_item(int increaseBy, int sizeAfter, string? lent)
    {
        var list = List(poolSize: 10, increaseBy);
        // Lends all ten items, so the next request finds none free. With increaseBy 0 it gets
        // null; with 5 the pool grows to 15 and lends Item10.
        for (var i = 0; i < 10; i++) Assert.NotNull(list.ShowItem(Bag(i)));

        var eleventh = list.ShowItem(Bag(10));

        var pool = list.GetComponent<UIObjectPool>()!;
        Assert.Equal(sizeAfter, pool.TotalSize);
        Assert.Equal(lent, eleventh?.Name);
        // New items carry on the numbering by pool index. Without growth the range has length 0
        // and both sides are empty.
        Assert.Equal(increaseBy > 0 ? ["Item10", "Item11", "Item12", "Item13", "Item14"] : [], Enumerable.Range(10, sizeAfter - 10).Select(i => pool[i].Name));
    }

    [Fact]
    public void A_returned_item_is_found_from_the_last_one_lent_round_to_the_start_and_lent_again_without_a_second_initialisation()
    {
        var list = List(poolSize: 3, increaseBy: 0);
        for (var i = 0; i < 3; i++) list.ShowItem(Bag(i));
        var pool = list.GetComponent<UIObjectPool>()!;
        // Counts the child's lines, because the child keeps the name "Node" in each copy while the
        // roots become Item0, Item1 and so on. One line per item makes three.
        Assert.Equal(3, journal.Lines.Count(line => line == "Node.Init"));

        // Item2 was lent last, so the search has to wrap past the end and skip the lent Item0
        // before it reaches Item1.
        list.GetItemController(pool[1])!.ReturnSelf();
        Assert.False(pool[1].IsShown());
        var again = list.ShowItem(Bag(7))!;

        Assert.Equal("Item1", again.Name);
        Assert.Equal(3, journal.Lines.Count(line => line == "Node.Init"));
        // Item1 was first lent with n = 1; lending it again gives it the new bag.
        Assert.Equal(7, again.Parameters.Get<int>("n"));
        Assert.Null(list.ShowItem(Bag(8)));
    }

    [Fact]
    public void The_lists_show_refresh_and_hide_reach_only_the_items_lent_and_returning_hides_their_views()
    {
        var list = List(poolSize: 10, increaseBy: 0);
        for (var i = 0; i < 3; i++) list.ShowItem(Bag(i));
        // Drops the lines written while the items were being lent.
        journal.Lines.Clear();

        list.Show(null);
        list.Refresh(new Ping());
        list.Hide();
        // The seven items not lent write nothing, and the filter leaves out the lines of the
        // "Node" children.
        Assert.Equal(
            ["Item0.Show(-)", "Item1.Show(-)", "Item2.Show(-)", "Item0.Refresh(Ping)", "Item1.Refresh(Ping)", "Item2.Refresh(Ping)", "Item0.Hide", "Item1.Hide", "Item2.Hide"],
            journal.Lines.Where(line => line.StartsWith("Item", StringComparison.Ordinal)));

        journal.Lines.Clear();
        list.Show(null);
        // HideAll returns the items, which hides their views; the filter skips the lines of the
        // Show just before.
        list.HideAll();
        Assert.Equal(["Item0.Hide", "Item1.Hide", "Item2.Hide"], journal.Lines.Where(line => line.StartsWith("Item", StringComparison.Ordinal) && line.EndsWith("Hide", StringComparison.Ordinal)));
        // Item0 is back in the pool, and the controller of an item that is not lent refuses
        // messages with an assertion.
        Assert.Throws<AssertionException>(() => list.GetItemController(list.GetComponent<UIObjectPool>()![0])!.OnMessage(UIRefreshMessage.Empty));
    }

    /// <summary>
    /// Makes a new dictionary per call, so no two items share their values.
    /// </summary>
    private static Dictionary<string, object?> Bag(int n) => new() { ["n"] = n };

    // The item: a canvas group, hub, bag and a recording view on its root ("ItemN" once lent), and a node "Node" below it.
    private ListView List(int poolSize, int increaseBy)
    {
        var template = SceneObject.CreateUI("Item", tree.Test.World.Scenes.Templates);
        var group = template.AddComponent<CanvasGroup>();
        template.AddComponent<MessagesHub>();
        template.AddComponent<ParametersModelComponent>();
        template.AddComponent<ItemView>().journal = journal;
        template.AddComponent<ListViewItemController>();
        var child = SceneObject.CreateUI("Node", template.Transform);
        child.AddComponent<CanvasGroup>();
        child.AddComponent<ItemView>().journal = journal;
        child.AddComponent<UIController>();

        var obj = SceneObject.CreateUI("List", tree.Test.World.Scenes.ActiveScene);
        // Inactive until the pool has its template, size and growth, so that it never becomes
        // active half configured.
        obj.SetActive(false);
        var pool = obj.AddComponent<UIObjectPool>();
        pool.pooledObjectPrefab = group;
        pool.poolSize = poolSize;
        pool.increaseBy = increaseBy;
        var list = obj.AddComponent<ListView>();
        obj.SetActive(true);
        return list;
    }

    // Copies of a template get copies of its lists: the items write into one journal through this reference.
    private sealed class Journal
    {
        public List<string> Lines { get; } = [];
    }

    private sealed class ItemView : UIViewEmptyBase
    {
        /// <summary>
        /// Must be set on the template before the pool copies it, since the methods below use it
        /// without a null check.
        /// </summary>
        public Journal? journal;

        public override void OneTimeInitialization() => journal!.Lines.Add(Name + ".Init");

        /// <summary>
        /// Writes the message's type name, or "-" for null: Show(null) on the first item gives
        /// "Item0.Show(-)".
        /// </summary>
        public override void Show(object? message) => journal!.Lines.Add($"{Name}.Show({message?.GetType().Name ?? "-"})");

        public override void Refresh(object? message) => journal!.Lines.Add($"{Name}.Refresh({message?.GetType().Name ?? "-"})");

        public override void Hide() => journal!.Lines.Add(Name + ".Hide");
    }
}
