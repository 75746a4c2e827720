/*
 * Checks DrawIfConnectionState on two sibling nodes that share one InternetConnectionChecker and
 * want opposite states. The connection starts up, so showing the root shows Online and hides
 * Offline. The test then cuts the scripted network and passes the state message down from the
 * root, reading each node's reaction from the tree's journal.
 */
using Kelto.Web;
using Kelto.Web.Messages;
using Sprintfield.Game.Tests.Services.Web;

namespace Sprintfield.Game.Tests.UI;

public sealed class DrawIfConnectionStateTests
{
    // The change refreshes a shown node, which hides; a hidden one waits for the next show or refresh from above.
    [Fact]
    public void Each_node_draws_in_its_own_state_and_a_change_of_state_hides_the_shown_one()
    {
        using var tree = new UITree();
        var network = new ScriptedNetwork();
        tree.Test.World.Network = network;
        var checker = new InternetConnectionChecker();
        checker.OnMessage(new RequestSetConnectionStateMessage(true));
        var root = tree.Node("Root");
        tree.Node("Online", root, extras: Condition(checker, drawIfConnected: true));
        tree.Node("Offline", root, extras: Condition(checker, drawIfConnected: false));
        UITree.InitAndShow(root);
        Assert.Equal(["Root.Init", "Online.Init", "Offline.Init", "Root.Show(-)", "Online.Show(-)", "Offline.Hide"], tree.Journal);
        tree.Journal.Clear();

        network.Reachable = false;
        root.OnMessage(ConnectionStateUpdatedMessage.Instance);

        Assert.Equal(["Online.Hide"], tree.Journal);
        // The journal is not cleared before this, so its first "Online.Hide" comes from the state
        // change and the remaining three entries from this refresh, which asks both conditions
        // again.
        root.Refresh();
        Assert.Equal(["Online.Hide", "Root.Refresh(-)", "Online.Hide", "Offline.Show(-)"], tree.Journal);
    }

    private static Action<Sprintfield.Engine.SceneObject> Condition(InternetConnectionChecker checker, bool drawIfConnected) => obj =>
    {
        var condition = obj.AddComponent<DrawIfConnectionState>();
        condition.connectionChecker = checker;
        condition.drawIfConnected = drawIfConnected;
    };
}
