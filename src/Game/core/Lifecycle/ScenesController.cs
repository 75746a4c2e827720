using Kelto.Messages;
using Kelto.UI;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>Carries out the scene-change requests, handing a requested first menu to the scene it loads.</summary>
public sealed class ScenesController : ScriptableController, IMessageHandler
{
    private MenuController? initialMenu;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RequestLoadSceneMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<RequestLoadSceneWithMenuMessage>(this);
        initialMenu = null;
    }

    public void OnMessage(object message)
    {
        if (message.GetType() == typeof(RequestLoadSceneMessage))
        {
            LoadScene(((RequestLoadSceneMessage)message).Scene);
        }
        else if (message.GetType() == typeof(RequestLoadSceneWithMenuMessage))
        {
            var request = (RequestLoadSceneWithMenuMessage)message;
            initialMenu = request.Menu;
            LoadScene(request.Scene);
        }
    }

    /// <summary>Runs before the scene-loaded message, so the canvas finds the override in place when it shows its first menu.</summary>
    public override void OnSceneLoaded(string scene)
    {
        base.OnSceneLoaded(scene);
        if (initialMenu is null) return;
        var stack = World.Current.FindFirst<UIStackModel>(includeInactive: true);
        if (stack is null) DebugLog.LogError("No UIStackModel in scene " + scene + " to show " + initialMenu + " first");
        else stack.OverrideInitialMenu = initialMenu;
        initialMenu = null;
    }

    /// <summary>Replaces the current scene with the named one at once.</summary>
    public void LoadScene(string scene) => World.Current.Scenes.LoadScene(scene);
}
