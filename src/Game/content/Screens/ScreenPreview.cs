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

    public static void OpenAfterFirstScreen(World world, string name)
    {
        var screen = GameScreens.Get(world, name);
        var parameters = new ParametersModel();
        parameters.SetValue(TextPopupMessageBase.TextParamKey, SampleText);
        // The loading screen's menu is shown first; the main scene's first screen comes once that scene is announced.
        var hub = GlobalMessagesHub.Instance;
        hub.SubscribeOnce<SceneLoadedMessage>(
            _ => hub.SubscribeOnce<RootUIShownMessage>(_ => hub.Dispatch(new RequestShowUIMessage(screen, parameters)), nameof(ScreenPreview)),
            nameof(ScreenPreview));
    }
}
