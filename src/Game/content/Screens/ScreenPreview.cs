using Kelto;
using Kelto.Collections;
using Kelto.Messages;
using Kelto.UI.Messages;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>Opens one screen as soon as the main scene's first screen is up, so a host can picture any of them.</summary>
internal static class ScreenPreview
{
    private const string SampleText = "This is where the game tells you what just happened.";

    /// <param name="shown">Runs once the asked screen has finished showing, in the frame that first draws it whole.</param>
    public static void OpenAfterFirstScreen(World world, string name, Action? shown)
    {
        var screen = GameScreens.Get(world, name);
        var parameters = new ParametersModel();
        parameters.SetValue(TextPopupMessageBase.TextParamKey, SampleText);
        // The loading screen's menu is shown first; the main scene's first screen comes once that scene is announced.
        var hub = GlobalMessagesHub.Instance;
        hub.SubscribeOnce<SceneLoadedMessage>(
            _ => hub.SubscribeOnce<RootUIShownMessage>(_ =>
            {
                // Watched from the request on, so a first screen that is also the asked one counts only when shown again.
                hub.Subscribe<RootUIShownMessage>(new ShownWatch(name, shown));
                hub.Dispatch(new RequestShowUIMessage(screen, parameters));
            }, nameof(ScreenPreview)),
            nameof(ScreenPreview));
    }

    private sealed class ShownWatch(string name, Action? shown) : IMessageHandler
    {
        public void OnMessage(object message)
        {
            if (((RootUIShownMessage)message).RootUIPrefab?.Name != name) return;
            GlobalMessagesHub.Instance.Unsubscribe<RootUIShownMessage>(this);
            DebugLog.Log($"Screen preview: {name} is shown");
            shown?.Invoke();
        }
    }
}
