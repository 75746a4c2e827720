using System.Numerics;
using Kelto.UI;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>Offered by the back key when there is no menu to go back to: quit, or stay.</summary>
internal static class ExitPopup
{
    public static MenuController Build(World world)
    {
        var (popup, panel) = ScreenTemplate.Popup(world, GameScreens.ExitPopup, new Vector2(900, 560));
        ScreenTemplate.Title(panel, "Leaving already?");
        ScreenTemplate.Body(panel, "Your coins are saved.", 210, 120);
        ScreenTemplate.FooterButton(panel, "Stay Button", -200, 360, UiKit.Sky, "STAY", ScreenTemplate.Close(popup));
        ScreenTemplate.FooterButton(panel, "Quit Button", 200, 360, UiKit.Berry, "QUIT").SceneObject.AddComponent<ExitButton>();
        return popup;
    }
}
