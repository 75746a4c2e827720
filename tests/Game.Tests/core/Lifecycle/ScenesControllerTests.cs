/*
 * Drives a ScenesController with messages sent through GlobalMessagesHub and checks that a menu
 * requested along with a scene is announced with that scene and not with the one after it.
 */
using Kelto;
using Kelto.Messages;
using Kelto.UI;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.Lifecycle;

public sealed class ScenesControllerTests
{
    [Fact]
    public void A_requested_menu_is_handed_to_the_loaded_scene_once()
    {
        using var startup = new StartupFixture(controllerCount: 0);
        startup.Model.ScriptableControllers.Add(new ScenesController());
        var menu = new SceneObject("Shop Menu", startup.World.World.Scenes.Templates).AddComponent<MenuController>();
        startup.Load("Boot");
        Assert.True(startup.RunUntilAnnounced("Next"));

        GlobalMessagesHub.Instance.Dispatch(new RequestLoadSceneWithMenuMessage("Other", menu));
        Assert.True(startup.RunUntilAnnounced("Other"));
        // This request names no menu, so the null in the third announcement shows that the earlier
        // menu was not kept.
        GlobalMessagesHub.Instance.Dispatch(new RequestLoadSceneMessage("Next"));
        startup.World.Frames(2);

        Assert.Equal([("Next", null), ("Other", menu), ("Next", null)], startup.Announced.Select(a => (a.Scene, a.Override)));
    }
}
