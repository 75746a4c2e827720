/*
 * Checks how sorting orders are computed and handed on to renderers and sorting groups. An order
 * set on a renderer or group beforehand acts as its offset, and a setter adds its base order to
 * it. Some tests give the base order directly, others let it come from the object's position or
 * from the screen above. Make builds a component on an inactive object and activates it after
 * setup, so a test that needs an uncreated or disabled setter builds its object by hand.
 */
using System.Numerics;
using Kelto.Gameplay;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Presentation;

public sealed class SortingOrderTests : IDisposable
{
    private readonly CoreTestWorld test = new();

    private World World => test.World;

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_setter_moves_its_renderers_and_groups_together_keeping_their_offsets()
    {
        var setter = Make<SortingOrderSetter>(Vector3.Zero, s =>
        {
            s.graphics = [Renderer(3), Renderer(7)];
            s.sortingGroups = [Group(5)];
        });

        setter.SetOrder(100);

        Assert.Equal([103, 107], setter.graphics.Select(r => r!.SortingOrder));
        Assert.Equal(105, setter.sortingGroups[0]!.SortingOrder);
        // MaxBaseOrder is the largest of the starting offsets 3, 7 and 5, and stays 7 after the
        // move to 100.
        Assert.Equal((100, 7), (setter.CurrentBaseOrder, setter.MaxBaseOrder));
    }

    [Fact]
    public void Told_an_order_before_it_was_created_a_setter_changes_nothing_and_says_so()
    {
        var renderer = Renderer(3);
        var obj = new SceneObject("Unborn", World.Scenes.ActiveScene);
        // The object is not activated in this test, so the setter has not collected its offsets
        // when SetOrder arrives.
        obj.SetActive(false);
        var setter = obj.AddComponent<SortingOrderSetter>();
        setter.graphics = [renderer];

        setter.SetOrder(100);

        Assert.Equal((3, 0), (renderer.SortingOrder, setter.CurrentBaseOrder));
        Assert.Contains((LogType.Warning, "base order is null"), test.Lines);
    }

    [Theory]
    [InlineData(true, "Null graphics item #1 at SortingOrderSetter Holder.Setter")]
    [InlineData(false, "Null sorting group item #0 at SortingOrderSetter Holder.Setter")]
    public void A_missing_entry_fails_the_creation_with_its_index_and_the_setters_path(bool missingRenderer, string error)
    {
        var holder = new SceneObject("Holder", World.Scenes.ActiveScene);
        Make<SortingOrderSetter>(Vector3.Zero, s =>
        {
            s.graphics = missingRenderer ? [Renderer(0), null] : [Renderer(0)];
            // The group entry is missing in both rows. The first row therefore also shows that a
            // missing renderer is reported while a group is missing too.
            s.sortingGroups = [null];
        }, holder.Transform);

        // The failure is looked for in the log, as Make returns normally. The path joins the
        // parent's name with "Setter", the name Make gives its object.
        Assert.Contains(test.Texts, line => line.Contains(error, StringComparison.Ordinal));
    }

    /// <summary>
    /// The order is 5000 less ten per unit of y + yOffset, with a half step dropped towards 5000.
    /// So 1.25 is 12.5 steps, counted as 12, giving 4988; -1.25 gives 5012; -0.05 is half a step
    /// and stays at 5000. With the offset, 1 + 0.5 is 15 steps, giving 4985.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 0f, 4988)]
    [InlineData(-0.05f, 0f, 5000)]
    [InlineData(-1.25f, 0f, 5012)]
    [InlineData(1f, 0.5f, 4985)]
    public void The_height_setter_puts_higher_objects_behind_one_step_per_tenth_of_a_unit(float y, float yOffset, int order)
    {
        var renderer = Renderer(2);
        var setter = Make<SortingOrderYAutoSetter>(new Vector3(0, y, 0), s =>
        {
            s.graphics = [renderer];
            s.yOffset = yOffset;
        });

        Assert.Equal(order, setter.CurrentBaseOrder);
        Assert.Equal(order + 2, renderer.SortingOrder);
    }

    /// <summary>
    /// Selects which sorter Positioned builds, so one theory can cover them together.
    /// </summary>
    public enum Kind
    {
        Height,
        Position,
        SingleRenderer,
    }

    [Theory]
    [InlineData(Kind.Height, false, 4990, 4980)]
    [InlineData(Kind.Height, true, 4990, 4990)]
    [InlineData(Kind.Position, false, 25, 40)]
    [InlineData(Kind.Position, true, 25, 25)]
    [InlineData(Kind.SingleRenderer, false, 4990, 4980)]
    [InlineData(Kind.SingleRenderer, true, 4990, 4990)]
    public void A_position_driven_order_follows_the_object_within_a_tenth_of_a_second_unless_it_runs_once(Kind kind, bool runOnce, int before, int after)
    {
        var renderer = Renderer(0);
        var obj = Positioned(kind, runOnce, renderer);
        // No frame has run yet: the first order has to be there as soon as the object is
        // activated.
        Assert.Equal(before, renderer.SortingOrder);

        obj.Transform.Position = new Vector3(2, 2, 0);
        // At 60 frames a second, 7 frames are about 0.117 s, just over the tenth of a second
        // allowed. With runOnce the order must still be the first one.
        test.Frames(7);

        Assert.Equal(after, renderer.SortingOrder);
    }

    [Fact]
    public void A_position_setter_that_runs_once_and_starts_disabled_never_computes()
    {
        var renderer = Renderer(4);
        var obj = new SceneObject("Sorted", World.Scenes.ActiveScene);
        obj.SetActive(false);
        var controller = obj.AddComponent<SortingOrderController>();
        controller.sortingModel = new SortingOrderSettingsModel { positionToOrderFactor = new Vector2(10, 10), orderAtOrigin = 5 };
        controller.graphics = [renderer];
        controller.runOnce = true;
        // Disabled before the object is activated, so activation does not enable the component
        // either.
        controller.Enabled = false;
        obj.SetActive(true);
        test.Frames(3);

        // A computation at the origin would give base 5 and renderer order 9, so 0 and 4 show that
        // none took place.
        Assert.Equal((4, 0), (renderer.SortingOrder, controller.CurrentBaseOrder));
    }

    [Fact]
    public void A_screen_moved_to_a_new_order_takes_the_renderers_below_it_along_at_their_offsets()
    {
        var screen = SceneObject.CreateUI("Screen", World.Scenes.ActiveScene);
        screen.SetActive(false);
        screen.AddComponent<Canvas>();
        var sorting = screen.AddComponent<RootUISortingController>();
        var renderer = Renderer(5);
        // Created under the inactive screen, the setter comes to life with it, after its renderer
        // has been assigned.
        var setter = new SceneObject("World Props", screen.Transform).AddComponent<SortingOrderSetter>();
        setter.graphics = [renderer];
        screen.SetActive(true);

        sorting.SortingOrder = 300;

        // Checked without running a frame: the new order reaches the setter below within the
        // assignment, as 300 + 5.
        Assert.Equal(305, renderer.SortingOrder);
    }

    // At (1, 1) the height sorters give 4990 and the position sorter (x by 10, y by 5, plus 10) 25; at (2, 2), 4980 and 40.
    private SceneObject Positioned(Kind kind, bool runOnce, MeshRenderer renderer)
    {
        var at = new Vector3(1, 1, 0);
        switch (kind)
        {
            case Kind.Height:
                return Make<SortingOrderYAutoSetter>(at, s => (s.graphics, s.runOnce) = ([renderer], runOnce)).SceneObject;
            case Kind.Position:
                return Make<SortingOrderController>(at, s =>
                {
                    s.sortingModel = new SortingOrderSettingsModel { positionToOrderFactor = new Vector2(10, 5), orderAtOrigin = 10 };
                    (s.graphics, s.runOnce) = ([renderer], runOnce);
                }).SceneObject;
            default:
                // SimpleYSorted is given no renderer list and goes on the renderer's own object.
                // That object is already active, so it is switched off while it is moved and set
                // up.
                var obj = renderer.SceneObject;
                obj.SetActive(false);
                obj.Transform.Position = at;
                obj.AddComponent<SimpleYSorted>().runOnce = runOnce;
                obj.SetActive(true);
                return obj;
        }
    }

    /// <summary>
    /// Position and fields are set while the object is inactive. A sorter that runs once on
    /// activation would otherwise compute from the wrong place or without its renderers.
    /// </summary>
    private T Make<T>(Vector3 at, Action<T> setUp, Transform? parent = null) where T : Component, new()
    {
        var obj = parent is null ? new SceneObject("Setter", World.Scenes.ActiveScene) : new SceneObject("Setter", parent);
        obj.SetActive(false);
        obj.Transform.Position = at;
        var component = obj.AddComponent<T>();
        setUp(component);
        obj.SetActive(true);
        return component;
    }

    /// <summary>
    /// The order must be set before the setter using this renderer is activated, because it becomes
    /// the offset.
    /// </summary>
    private MeshRenderer Renderer(int order)
    {
        var renderer = new SceneObject("Renderer", World.Scenes.ActiveScene).AddComponent<MeshRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    private SortingGroup Group(int order)
    {
        var group = new SceneObject("Group", World.Scenes.ActiveScene).AddComponent<SortingGroup>();
        group.SortingOrder = order;
        return group;
    }
}
