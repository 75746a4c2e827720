/*
 * Checks how sorting orders are handed out to root screens and passed on to what lies inside them.
 * CanvasSortingController picks an order in front of all the given roots, and each root's
 * RootUISortingController applies an order or layer to its own canvas, moving nested canvases and
 * setters with it where that is due. The first tests build roots by hand in a UITree; the last one
 * uses the full canvas to see the orders after popups come and go.
 */
using Kelto;
using Kelto.Gameplay;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.UI;

public sealed class SortingTests
{
    /// <summary>
    /// Each row holds the roots' orders, the slots asked for, the first order handed out and the
    /// roots' orders afterwards. A slot is 100 wide: 300 leads to 400. The rows place the limit by
    /// the last slot: 28600 with 3 slots reaches 28900 and fits, while 28700 with 3 would reach
    /// 29000, so all orders first drop by 300 and 28400 leads to 28500.
    /// </summary>
    public static TheoryData<int[], int, int, int[]> Allocations => new()
    {
        { [0, 100, 300], 1, 400, [0, 100, 300] },
        { [0, 0], 1, 100, [0, 0] },
        { [0, 28800, 500], 1, 28900, [0, 28800, 500] },
        // At the limit the orders move down by the smallest positive one; 0 is never the minimum and goes negative.
        { [0, 28900, 500], 1, 28500, [-500, 28400, 0] },
        { [28600, 300], 3, 28700, [28600, 300] },
        { [28700, 300], 3, 28500, [28400, 0] },
    };

    [Theory]
    [MemberData(nameof(Allocations))]
    public void Slots_go_in_front_of_every_root_UI_and_orders_are_compacted_near_the_ceiling(int[] orders, int slots, int allocated, int[] after)
    {
        using var tree = new UITree();
        var sorting = new SceneObject("Canvas", tree.Test.World.Scenes.ActiveScene).AddComponent<CanvasSortingController>();
        var rootUIs = orders.Select((order, i) =>
        {
            var rootUI = RootUI(tree.Test.World, "Root " + i);
            rootUI.SortingController.SortingOrder = order;
            // ToList below matters: left lazy, the query would create new roots each time it is
            // read, and the orders checked would not be those of the roots that were compacted.
            return rootUI;
        }).ToList();

        Assert.Equal(allocated, sorting.AllocateSortingOrderInFront(rootUIs, slots));
        Assert.Equal(after, rootUIs.Select(r => r.SortingController.SortingOrder));
    }

    [Fact]
    public void Nested_canvases_and_setters_keep_their_offsets_from_the_template_order()
    {
        using var tree = new UITree();
        var obj = SceneObject.CreateUI("Screen", tree.Test.World.Scenes.Templates);
        obj.AddComponent<Canvas>().SortingOrder = 10;
        SceneObject.CreateUI("Nested", obj.Transform).AddComponent<Canvas>().SortingOrder = 15;
        var setter = new SceneObject("Renderers", obj.Transform).AddComponent<RecordingSetter>();
        obj.AddComponent<RootUISortingController>();
        // The template's order of 10 is the base for the offsets, so they are taken from the copy
        // made here, before a new order is set.
        var instance = SceneObject.Instantiate(obj, SceneObject.CreateUI("Canvas", tree.Test.World.Scenes.ActiveScene).Transform);
        var sorting = instance.GetComponent<RootUISortingController>()!;

        sorting.SortingOrder = 300;

        Assert.Equal(300, sorting.SortingOrder);
        Assert.True(instance.GetComponent<Canvas>()!.OverrideSorting);
        // The nested canvas stood 5 above its root in the template (15 against 10), so it follows
        // to 300 + 5.
        Assert.Equal(305, instance.Transform.GetChild(0).SceneObject.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal([300], instance.GetComponentInChildren<RecordingSetter>()!.Orders);
        // The template's own setter must hear nothing; the copy has to call the setter inside
        // itself.
        Assert.Empty(setter.Orders);
    }

    [Fact]
    public void The_sorting_layer_is_the_root_canvases_alone_and_needs_the_controller_created()
    {
        using var tree = new UITree();
        var rootUI = RootUI(tree.Test.World, "Screen");
        var nested = SceneObject.CreateUI("Nested", rootUI.Transform).AddComponent<Canvas>();
        // Lives among the templates and is never created, so even reading its layer has to fail
        // with an assertion.
        var unborn = SceneObject.CreateUI("Unborn", tree.Test.World.Scenes.Templates).AddComponent<RootUISortingController>();

        rootUI.SortingController.SortingLayerID = 2;

        Assert.Equal(2, rootUI.GetComponent<Canvas>()!.SortingLayer);
        Assert.Equal(0, nested.SortingLayer);
        Assert.Throws<AssertionException>(() => unborn.SortingLayerID);
    }

    [Fact]
    public void After_a_stack_reset_the_layers_are_numbered_from_the_menu_up_and_the_last_drawn_is_in_front()
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        canvas.Show("P");
        canvas.Show("R");
        canvas.Wait(0.5f);
        Assert.True(Order(canvas, "R") > Order(canvas, "Bar") && Order(canvas, "Bar") > Order(canvas, "P"));

        canvas.HidePopup("R");

        // Nothing is awaited after the hide, so the renumbering has to happen within it. Orders
        // restart at 0 in steps of 100, and "Bar", which stood above "P" a moment ago, is now the
        // lowest.
        Assert.Equal([0, 100, 200], new[] { Order(canvas, "Bar"), Order(canvas, "Home"), Order(canvas, "P") });
    }

    private static int Order(CanvasFixture canvas, string name) => canvas.Instance(name)!.SortingController.SortingOrder;

    private static RootUIController RootUI(World world, string name)
    {
        var obj = SceneObject.CreateUI(name, world.Scenes.ActiveScene);
        obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<RootUISortingController>();
        return obj.AddComponent<RootUIController>();
    }

    internal sealed class RecordingSetter : Component, ISortingOrderSetter
    {
        public List<int> Orders { get; } = [];

        /// <summary>
        /// Reports the last order received, or 0 before the first, when there is no last entry to
        /// read.
        /// </summary>
        public int CurrentBaseOrder => Orders.Count > 0 ? Orders[^1] : 0;

        public void SetOrder(int sortingOrder) => Orders.Add(sortingOrder);
    }
}
