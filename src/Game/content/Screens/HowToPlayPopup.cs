using System.Numerics;
using Kelto.UI;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>Opened from the before-game menu: the race in three lines, and the mascot waving then running.</summary>
internal static class HowToPlayPopup
{
    public static MenuController Build(World world)
    {
        var (popup, panel) = ScreenTemplate.Popup(world, GameScreens.HowToPlayPopup, new Vector2(900, 1160));
        ScreenTemplate.Title(panel, "How to play");
        ScreenTemplate.Body(panel, "Hold to run, drag to steer.\nCross the gaps on the bridges.\nBeat the field to the finish!", 210, 300);
        PopupMascot.Place(panel, new Vector2(0, 330));
        ScreenTemplate.FooterButton(panel, "Got It Button", 0, 520, UiKit.Sun, "GOT IT", ScreenTemplate.Close(popup));
        return popup;
    }
}
