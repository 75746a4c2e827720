/*
 * Pins down how a UI controller turns messages into Init, Show, Refresh and Hide calls on its
 * views and passes them to the nodes below. The outcome depends on whether the node is shown, the
 * message types it and its descendants subscribed to, its draw conditions and its filters. A test
 * builds a tree, initialises and shows it, often clears the journal so that only later calls
 * count, then sends a message and compares the journal, where order matters.
 */
using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;

namespace Sprintfield.Game.Tests.UI;

public sealed class UIControllerTests
{
    [Fact]
    public void A_new_tree_initialises_once_then_shows_top_down()
    {
        using var tree = new UITree();
        var root = tree.Node("Root");
        tree.Node("Child", root);

        UITree.InitAndShow(root);
        root.OnMessage(UIShowMessage.Empty);

        Assert.Equal(["Root.Init", "Child.Init", "Root.Show(-)", "Child.Show(-)", "Root.Show(-)", "Child.Show(-)"], tree.Journal);
    }

    public static TheoryData<string, object, string[]> MessagesToAShownNode => new()
    {
        { "a refresh wrapper refreshes", new UIRefreshMessage(new Ping()), ["Root.Refresh(Ping)", "Child.Refresh(Ping)"] },
        { "a refresh type is wrapped for the nodes below", new Ping(), ["Root.Refresh(Ping)", "Child.Refresh(Ping)"] },
        { "in the refresh and the hide set, it refreshes", new Pong(), ["Root.Refresh(Pong)", "Child.Refresh(Pong)"] },
        { "a hide type hides and forwards nothing but the parent-hidden notice", new Exception(), ["Root.Hide", "Child.Hide"] },
        { "any other message is forwarded unchanged", "text", [] },
    };

    [Theory]
    [MemberData(nameof(MessagesToAShownNode))]
    public void A_shown_node_reacts_by_the_message_type(string _, object message, string[] expected)
    {
        using var tree = new UITree();
        // Pong is in both sets to prove that refresh wins over hide. Child subscribes to nothing,
        // so its Refresh(Ping) entry shows that Root passed Ping on as a refresh wrapper.
        var root = tree.Node("Root", extras: UITree.Types(refresh: [typeof(Ping), typeof(Pong)], hide: [typeof(Pong), typeof(Exception)]));
        tree.Node("Child", root);
        UITree.InitAndShow(root);
        tree.Journal.Clear();

        root.OnMessage(message);

        Assert.Equal(expected, tree.Journal);
    }

    [Theory]
    [InlineData(true, "Root.Show(Ping)")]
    [InlineData(false, "Root.Show(-)")]
    public void A_refresh_reaching_a_hidden_node_is_a_chance_to_show(bool wrapsMessage, string expected)
    {
        using var tree = new UITree();
        var root = tree.Node("Root");
        UITree.InitAndShow(root);
        root.Hide();
        tree.Journal.Clear();

        // The hidden node gets Show in place of Refresh, with the wrapped message taken out, or
        // null for the empty wrapper.
        root.OnMessage(wrapsMessage ? new UIRefreshMessage(new Ping()) : UIRefreshMessage.Empty);

        Assert.Equal([expected], tree.Journal);
        Assert.True(root.IsShown);
    }

    [Fact]
    public void A_hidden_node_shows_only_for_its_show_types()
    {
        using var tree = new UITree();
        var root = tree.Node("Root", extras: UITree.Types(show: [typeof(Ping)]));
        UITree.InitAndShow(root);
        root.Hide();
        tree.Journal.Clear();

        root.OnMessage(new Pong());
        Assert.False(root.IsShown);
        root.OnMessage(new Ping());

        Assert.Equal(["Root.Show(Ping)"], tree.Journal);
        Assert.True(root.IsShown);
    }

    [Fact]
    public void A_type_wanted_deep_in_the_tree_is_subscribed_along_the_path()
    {
        using var tree = new UITree();
        var root = tree.Node("Root");
        var child = tree.Node("Child", root);
        // The false condition keeps the leaf hidden through the first show. Root and Child did not
        // ask for Ping themselves; it gets through them because the leaf's subscription is known
        // along the path, and their own views stay silent.
        var leaf = tree.Node("Leaf", child, extras: [UITree.Condition(false), UITree.Types(show: [typeof(Ping)])]);
        UITree.InitAndShow(root);
        Assert.False(leaf.IsShown);
        leaf.GetComponent<UITree.FixedCondition>()!.answer = true;
        tree.Journal.Clear();

        root.OnMessage(new Ping());

        Assert.Equal(["Leaf.Show(Ping)"], tree.Journal);
        Assert.True(leaf.IsShown);
    }

    [Fact]
    public void A_draw_condition_that_disagrees_hides_the_node_at_once()
    {
        using var tree = new UITree();
        var root = tree.Node("Root", extras: UITree.Condition(false));

        UITree.InitAndShow(root);

        Assert.False(root.IsShown);
        // There is no Root.Show entry: the condition is asked before the views are shown.
        Assert.Equal(["Root.Init", "Root.Hide"], tree.Journal);
        Assert.Contains(tree.Test.Texts, t => t.EndsWith("Root (UIController) Show>Hide ()", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_filter_drops_a_message_judged_by_what_it_wraps(bool wrapped)
    {
        using var tree = new UITree();
        var root = tree.Node("Root", extras: [UITree.Types(refresh: [typeof(Ping)]), UITree.Dropping(typeof(Ping))]);
        UITree.InitAndShow(root);
        tree.Journal.Clear();

        // The filter compares the exact type it is given, so dropping the wrapped Ping proves that
        // the controller hands it the content and not the UIShowMessage.
        root.OnMessage(wrapped ? new UIShowMessage(new Ping()) : new Ping());
        root.OnMessage(new UIRefreshMessage(new Pong()));

        Assert.Equal(["Root.Refresh(Pong)"], tree.Journal);
    }

    [Fact]
    public void A_parent_hidden_notice_hides_the_views_but_leaves_the_group_visible()
    {
        using var tree = new UITree();
        var root = tree.Node("Root");
        var child = tree.Node("Child", root, extras: UITree.Types(refresh: [typeof(Ping)]));
        UITree.InitAndShow(root);
        tree.Journal.Clear();

        root.Hide();
        // Ping brings no reaction either way: Root is hidden, and Child, though IsShown is still
        // true and Ping is one of its refresh types, has been told that its parent is hidden.
        root.OnMessage(new Ping());
        child.OnMessage(new Ping());

        Assert.Equal(["Root.Hide", "Child.Hide"], tree.Journal);
        Assert.True(child.IsShown);
    }

    [Fact]
    public void A_node_without_a_canvas_group_shows_its_views_but_cannot_be_hidden()
    {
        using var tree = new UITree();
        var root = tree.Node("Root", canvasGroup: false);
        UITree.InitAndShow(root);

        // Showing needs no CanvasGroup but hiding asserts that there is one, so a node built
        // without it must stay shown.
        var failure = Assert.Throws<AssertionException>(root.Hide);

        Assert.Contains("Root.Show(-)", tree.Journal);
        Assert.Equal("Root has no CanvasGroup but we tried to hide it!", failure.Message);
    }

    [Fact]
    public void A_shown_node_under_a_deactivated_parent_asserts()
    {
        using var tree = new UITree();
        var root = tree.Node("Root");
        var child = tree.Node("Child", root);
        UITree.InitAndShow(root);
        // Deactivating the object does not go through Hide, so the controller still counts as
        // shown when the message comes.
        root.SceneObject.SetActive(false);

        var failure = Assert.Throws<AssertionException>(() => child.OnMessage(new Ping()));

        Assert.Equal("Root.Child got Sprintfield.Game.Tests.UI.Ping but is not active in hierarchy!", failure.Message);
    }

    [Fact]
    public void A_hide_drops_the_refresh_types_and_puts_the_show_types_in_force()
    {
        using var tree = new UITree();
        var root = tree.Node("Root");
        var child = tree.Node("Child", root, extras: UITree.Types(show: [typeof(Ping)], refresh: [typeof(Pong)]));
        UITree.InitAndShow(root);
        child.Hide();
        tree.Journal.Clear();

        // The first Pong is lost because the hidden child listens only for its show types. Ping
        // shows it, which puts the refresh types back in force, so the second Pong refreshes.
        root.OnMessage(new Pong());
        root.OnMessage(new Ping());
        root.OnMessage(new Pong());

        Assert.Equal(["Child.Show(Ping)", "Child.Refresh(Pong)"], tree.Journal);
    }
}
