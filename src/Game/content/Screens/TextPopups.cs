using System.Numerics;
using Kelto.Collections;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>The information and error popups: a title, the text they were sent (their bag's "text") and an OK button.</summary>
internal static class TextPopups
{
    public static MenuController Info(World world) => Build(world, GameScreens.InfoPopup, "Notice", UiKit.Sky);

    public static MenuController Error(World world) => Build(world, GameScreens.ErrorPopup, "Oops!", UiKit.Berry);

    private static MenuController Build(World world, string name, string title, Color button)
    {
        // Room for seven lines above the button: the texts sent are failures, which name a file or an error and can
        // run long; an error with its whole stack runs longer still, and is cut there rather than run over the button.
        var (popup, panel) = ScreenTemplate.Popup(world, name, new Vector2(900, 1000));
        ScreenTemplate.Title(panel, title);
        var sent = panel.AddComponent<ParameterStringModel>();
        sent.parameters = popup.GetComponent<ParametersModelComponent>();
        sent.keys = [TextPopupMessageBase.TextParamKey];
        var body = ScreenTemplate.Body(panel, "", 210, 490);
        body.Truncate = true;
        UiKit.Bind(panel, body, sent, 0);
        ScreenTemplate.FooterButton(panel, "OK Button", 0, 480, button, "OK", ScreenTemplate.Close(popup));
        return popup;
    }
}
