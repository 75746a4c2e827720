/*
 * Checks node views that decide visibility, switch objects or cache messages, by putting them in
 * small node trees and driving those with messages. A view is attached and wired in the extras
 * callback of UITree.Node, before UITree.InitAndShow initialises and shows the node; the test then
 * reads IsShown, ActiveSelf, the logged texts or the messages made. The popup stack test builds on
 * CanvasFixture instead, because its condition depends on screens being shown and hidden. Trees
 * and canvases are held by using declarations, so they are disposed when a test ends, even by a
 * failed assertion.
 */
using Kelto;
using Kelto.Messages;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.UI;

public sealed class GenericViewsTests
{
    /// <summary>
    /// An empty list tells the two kinds apart: "all" of nothing holds, so the node is drawn, while
    /// "any" of nothing does not.
    /// </summary>
    public static TheoryData<string, bool[], bool> Combinations => new()
    {
        { "all", [], true },
        { "all", [true, true], true },
        { "all", [true, false], false },
        { "any", [], false },
        { "any", [false, true], true },
        { "any", [false, false], false },
    };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void Combined_conditions_ask_the_conditions_of_another_object(string kind, bool[] answers, bool drawn)
    {
        using var tree = new UITree();
        var holder = new SceneObject("Conditions");
        // The conditions sit on the holder and not on the node, so their answers can reach the
        // node only through drawIfConditions.
        foreach (var answer in answers) UITree.Condition(answer)(holder);
        var node = tree.Node("Node", extras: obj =>
        {
            if (kind == "all") obj.AddComponent<DrawIfAll>().drawIfConditions = holder;
            else obj.AddComponent<DrawIfAny>().drawIfConditions = holder;
        });

        UITree.InitAndShow(node);

        Assert.Equal(drawn, node.IsShown);
    }

    /// <summary>
    /// The node is drawn when both flags agree. With showIfRefreshedByMessage false the list works
    /// as an exclusion: a Ping hides the node and an unlisted message draws it.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void Drawing_by_the_message_that_caused_it(bool showIfRefreshedByMessage, bool byListedMessage, bool drawn)
    {
        using var tree = new UITree();
        var root = tree.Node("Root");
        var node = tree.Node("Node", root, extras: obj =>
        {
            var condition = obj.AddComponent<DrawIfRefreshedByMessage>();
            // The string entry must neither match nor throw; the row (true, false) would draw the
            // node if it counted as a match.
            condition.showOnMessages = [new MessagePredicateBase<Ping>(), "not a predicate"];
            condition.showIfRefreshedByMessage = showIfRefreshedByMessage;
        });
        UITree.InitAndShow(root);

        // The message goes to the root and has to reach the child, whose condition then decides
        // anew whatever InitAndShow left behind.
        root.OnMessage(byListedMessage ? new Ping() : UIRefreshMessage.Empty);

        Assert.Equal(drawn, node.IsShown);
    }

    [Theory]
    [InlineData(StartingState.StartHidden, false)]
    [InlineData(StartingState.StartShown, true)]
    [InlineData(StartingState.PersistLastState, true)]
    public void A_togglable_node_flips_on_its_button_and_starts_again_after_a_hide(StartingState start, bool shownAfterHide)
    {
        using var tree = new UITree();
        var root = tree.Node("Root");
        var node = tree.Node("Node", root, extras: obj => obj.AddComponent<TogglableView>().stateWhenShown = start);
        var toggle = node.GetComponent<TogglableView>()!;
        UITree.InitAndShow(root);
        var first = node.IsShown;
        toggle.Button_Toggle();
        var toggled = node.IsShown;
        // Three presses in all leave the node opposite to its start, so a restart differs from a
        // kept state. StartHidden goes false, true, false, true and is false after the new show;
        // PersistLastState takes the same path but stays true.
        toggle.Button_Toggle();
        toggle.Button_Toggle();

        root.Hide();
        root.OnMessage(UIShowMessage.Empty);

        Assert.Equal(start == StartingState.StartShown, first);
        Assert.Equal(!first, toggled);
        Assert.Equal(shownAfterHide, node.IsShown);
    }

    [Fact]
    public void A_condition_on_the_popup_stack_decides_again_as_screens_come_and_go()
    {
        using var canvas = new CanvasFixture();
        // The badge must hang on Home before Start, since the assertions look at the child of the
        // screen instance that the running canvas holds, not at this object.
        var badge = SceneObject.CreateUI("Badge", canvas.Home.Transform);
        badge.AddComponent<CanvasGroup>();
        // With the flag false the condition is inverted: the badge is drawn only while no popup is
        // up, hence true, false, true.
        badge.AddComponent<DrawIfAnyPopupShown>().drawIfAnyShown = false;
        badge.AddComponent<UIController>();
        canvas.Start();
        var copy = canvas.Instance("Home")!.Transform.GetChild(0).SceneObject.GetComponent<UIController>()!;
        var shown = new List<bool> { copy.IsShown };

        canvas.Show("R");
        shown.Add(copy.IsShown);
        canvas.HidePopup("R");
        shown.Add(copy.IsShown);

        Assert.Equal([true, false, true], shown);
    }

    [Fact]
    public void Objects_of_a_node_are_switched_on_only_while_it_is_shown()
    {
        using var tree = new UITree();
        var extra = new SceneObject("Extra");
        // The null entry must be logged without keeping the other object from being switched.
        var node = tree.Node("Node", extras: obj => obj.AddComponent<GameObjectUIView>().objectsToEnableDisable = [extra, null]);
        // The object is already off before the node is initialised or shown.
        Assert.False(extra.ActiveSelf);

        UITree.InitAndShow(node);
        var whileShown = extra.ActiveSelf;
        node.Hide();

        Assert.True(whileShown);
        Assert.False(extra.ActiveSelf);
        Assert.Contains(tree.Test.Texts, t => t.EndsWith("Node GameObjectUIView has a null (or destroyed) GameObject", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_message_cacher_sends_the_same_messages_until_its_node_is_drawn_again(bool cacheOnDraw, int distinct)
    {
        using var tree = new UITree();
        var node = tree.Node("Node", extras: obj =>
        {
            var cacher = obj.AddComponent<MessagesCacherView>();
            cacher.cacheOnDraw = cacheOnDraw;
            cacher.messages = [new MessageGeneratorNoParameters<Ping>()];
        });
        var cacher = node.GetComponent<MessagesCacherView>()!;
        var sent = new List<object>();

        UITree.InitAndShow(node);
        sent.Add(((CompoundMessage)cacher.New()).Messages[0]);
        sent.Add(((CompoundMessage)cacher.New()).Messages[0]);
        // A refresh draws the node again without hiding it. With cacheOnDraw the third message is
        // a new one, giving 2 distinct; without it the first is sent three times, giving 1.
        node.Refresh();
        sent.Add(((CompoundMessage)cacher.New()).Messages[0]);

        Assert.Equal(distinct, sent.Distinct().Count());
    }
}
