/*
 * Checks components that react to the screen being shown: objects switched by menu, animator
 * triggers, and views that turn input off for a time or for as long as their node is up. Each test
 * runs on a CanvasFixture. Components that follow the UI model are made by Wired before the canvas
 * starts, so they take part from the first screen on; the input views are put on a node by Node
 * after the start and driven with UIShowMessage. Both helpers keep the object inactive until it is
 * completely wired.
 */
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.UI;

public sealed class MenuReactionsTests
{
    /// <summary>Objects switched on for menu "A"; each step (a screen's name) is followed by half a second.</summary>
    [Theory]
    [InlineData(false, "", false)]
    [InlineData(false, "A", true)]
    [InlineData(false, "A; B", false)]
    [InlineData(false, "A; P", false)]
    [InlineData(true, "A; P", true)]
    [InlineData(true, "P", false)]
    public void Objects_follow_the_menu_shown_and_popups_count_unless_ignored(bool ignorePopups, string steps, bool active)
    {
        using var canvas = new CanvasFixture();
        var target = new SceneObject("Badge", canvas.World.Scenes.ActiveScene);
        Wired<EnableGameObjectOnMenu>(canvas, r =>
        {
            r.uiModel = canvas.Model;
            r.gameObjectsToEnable = [target];
            r.menusToEnable = [canvas["A"]];
            r.ignorePopups = ignorePopups;
        });

        canvas.Start();
        // Empty entries are removed, so the row with no steps checks the state after the start
        // alone, where the object must be off.
        foreach (var step in steps.Split("; ", StringSplitOptions.RemoveEmptyEntries))
        {
            canvas.Show(step);
            // The wait outlasts a popup's move-in, so each step has settled before the next.
            canvas.Wait(0.5f);
        }

        // After "A; P" the popup counts as the screen shown and switches the object off; with
        // ignorePopups the menu beneath it, A, still decides.
        Assert.Equal(active, target.ActiveSelf);
    }

    [Fact]
    public void A_shown_menu_or_popup_sets_its_trigger_and_a_later_entry_for_a_menu_replaces_an_earlier_one()
    {
        using var canvas = new CanvasFixture();
        var controller = new AnimatorController("Menus");
        foreach (var name in new[] { "First", "Second", "Pop" }) controller.AddParameter(name, AnimatorParameterType.Trigger);
        // The only state has no transitions, so nothing here uses up a trigger before the test
        // reads it.
        controller.AddLayer("Base Layer").AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var animatorObject = new SceneObject("Animated", canvas.World.Scenes.ActiveScene);
        var animator = animatorObject.AddComponent<Animator>();
        animator.Controller = controller;
        Wired<AnimationTriggerOnMenu>(canvas, r =>
        {
            r.animatorComponent = animator;
            r.uiModel = canvas.Model;
            r._menuToTrigger =
            [
                new MenuAndTrigger { menu = canvas["A"], trigger = "First" },
                new MenuAndTrigger { menu = canvas["A"], trigger = "Second" },
                new MenuAndTrigger { menu = canvas["P"], trigger = "Pop" },
            ];
        });
        canvas.Start();

        canvas.Show("A");
        // Only the second entry for A fires; the first trigger must stay unset, not be set as
        // well.
        Assert.Equal((false, true), (animator.GetTrigger(Animator.StringToHash("First")), animator.GetTrigger(Animator.StringToHash("Second"))));
        Assert.Contains(canvas.Test.Texts, line => line.EndsWith("Triggered animation on menu A", StringComparison.Ordinal));

        // The popup slides in: its trigger waits for the end of the move-in, when it is announced as shown.
        canvas.Show("P");
        Assert.False(animator.GetTrigger(Animator.StringToHash("Pop")));
        canvas.Wait(CanvasController.MOVE_IN_DURATION);
        Assert.True(animator.GetTrigger(Animator.StringToHash("Pop")));
    }

    [Fact]
    public void Input_is_off_from_the_show_for_the_duration_in_real_time_even_with_the_clock_stopped()
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        // With the scale at 0 a duration counted in game time would never run out.
        canvas.World.Time.TimeScale = 0;
        var node = Node(canvas, obj => obj.AddComponent<DisableInputForDurationView>().disableDuration = 1f);

        node.OnMessage(UIShowMessage.Empty);
        // The checks at 0.95 s and 1.05 s enclose the duration of 1 s.
        canvas.Wait(0.95f);
        Assert.False(canvas.Model.IsInputEnabled);
        canvas.Wait(0.1f);

        Assert.True(canvas.Model.IsInputEnabled);
    }

    [Fact]
    public void An_input_blocker_holds_input_off_while_its_node_is_shown()
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        var node = Node(canvas, obj => obj.AddComponent<InputBlockerView>().canvasController = canvas.Controller);

        node.OnMessage(UIShowMessage.Empty);
        // A whole second passes to show that no timer ends this block; only the hide below does.
        canvas.Wait(1f);
        Assert.False(canvas.Model.IsInputEnabled);
        node.Hide();

        Assert.True(canvas.Model.IsInputEnabled);
    }

    /// <summary>
    /// The object is inactive while the component is added and wired, so activation finds its
    /// fields set. Activating first would let the component start with an empty model or empty
    /// lists.
    /// </summary>
    private static T Wired<T>(CanvasFixture canvas, Action<T> wire) where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name, canvas.World.Scenes.ActiveScene);
        obj.SetActive(false);
        var component = obj.AddComponent<T>();
        wire(component);
        obj.SetActive(true);
        return component;
    }

    /// <summary>
    /// Builds a node outside the screens of the canvas. The view is added before the controller and
    /// all of it before activation; the node is not shown here, so the caller has to send
    /// UIShowMessage.
    /// </summary>
    private static UIController Node(CanvasFixture canvas, Action<SceneObject> view)
    {
        var obj = SceneObject.CreateUI("Node", canvas.World.Scenes.ActiveScene);
        obj.SetActive(false);
        obj.AddComponent<CanvasGroup>();
        view(obj);
        var node = obj.AddComponent<UIController>();
        obj.SetActive(true);
        return node;
    }
}
