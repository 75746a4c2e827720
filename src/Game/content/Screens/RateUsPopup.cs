using System.Numerics;
using Kelto;
using Kelto.RateUs.Messages;
using Kelto.RateUs.UI;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>Offered after a finish on the podium now and then: rate the game on the store, write to us, or not now.</summary>
internal static class RateUsPopup
{
    public const string NotNowButton = "Not Now Button";

    public static MenuController Build(World world)
    {
        var (popup, panel) = ScreenTemplate.Popup(world, GameScreens.RateUsPopup, new Vector2(900, 900));
        popup.SceneObject.AddComponent<RequestRateUsView>();
        ScreenTemplate.Title(panel, "Having fun?");
        ScreenTemplate.Body(panel, "Rate Sprintfield on the store,\nor tell us what would make\nit better.", 190, 230);
        Action(panel, "Feedback Button", -200, UiKit.Sky, "FEEDBACK", new RequestLeaveFeedbackGameMessageGenerator(), popup);
        Action(panel, "Rate Button", 200, UiKit.Sun, "RATE", new RequestRateGameMessageGenerator(), popup);
        ScreenTemplate.FooterButton(panel, NotNowButton, 0, 400, UiKit.InkSoft, "NOT NOW", ScreenTemplate.Close(popup));
        return popup;
    }

    // Above the footer: the action's command, then the popup closes.
    private static void Action(SceneObject panel, string name, float x, Color color, string caption, IMessageGenerator command, MenuController popup)
    {
        var button = UiKit.PillButton(name, panel.Transform, new Vector2(0.5f, 0), new Vector2(x, 260 + UiKit.ButtonHeight / 2), 360, color, caption, Color.White);
        button.Sends(command, ScreenTemplate.Close(popup));
    }
}
