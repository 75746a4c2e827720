using Kelto;
using Kelto.Collections;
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
        GlobalMessagesHub.Instance.SubscribeOnce<RootUIShownMessage>(
            _ => GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(screen, parameters)), nameof(ScreenPreview));
    }
}
