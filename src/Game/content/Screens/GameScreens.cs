/*
 * Ties each screen's name to the code that builds its template. Register files one builder per
 * name with the world's resources, and Get loads the template back by the same name, throwing when
 * the load yields null. Register has to run before the first Get, and builders may themselves call
 * Get, as the before-game menu does for the popups its buttons open.
 */
using Kelto.UI;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// The game's menus and popups, each a template in the resource folder "UI/" under its name, made on first use.
/// Show one with <c>new RequestShowUIMessage(GameScreens.Get(world, GameScreens.WinMenu), parameters)</c> on the
/// global hub.
/// </summary>
public static class GameScreens
{
    /// <summary>
    /// Register and Get both add this prefix, so callers pass the bare name: "WinMenu" is looked up
    /// as "UI/WinMenu".
    /// </summary>
    public const string ResourceFolder = "UI/";

    /// <summary>
    /// The value is also the template's object name, which ScreenPreview compares with the shown
    /// prefab's name to tell that its screen is up.
    /// </summary>
    public const string BeforeGameMenu = "BeforeGameMenu";
    public const string InGameMenu = "InGameMenu";
    public const string WinMenu = "WinMenu";
    public const string HowToPlayPopup = "HowToPlayPopup";
    public const string InfoPopup = "InfoPopup";
    public const string ErrorPopup = "ErrorPopup";
    public const string ExitPopup = "ExitPopup";
    public const string RateUsPopup = "RateUsPopup";
    public const string SettingsPopup = "SettingsPopup";
    public const string AccountPopup = "AccountPopup";
    public const string Shop = "Shop";
    public const string ShopConfirmationPopup = "ShopConfirmationPopup";
    public const string ArenaCompletedPopup = "ArenaCompletedPopup";
    public const string NewArenaPopup = "NewArenaPopup";
    public const string ShopTutorialPopup = "ShopTutorialPopup";
    public const string MysteryGiftPopup = "MysteryGiftPopup";

    /// <summary>
    /// Kept by hand alongside the constants and Register: a new screen needs an entry in all three,
    /// as nothing derives one from another.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = [BeforeGameMenu, InGameMenu, WinMenu, HowToPlayPopup, InfoPopup, ErrorPopup, ExitPopup, RateUsPopup, SettingsPopup, AccountPopup, Shop, ShopConfirmationPopup, ArenaCompletedPopup, NewArenaPopup, ShopTutorialPopup, MysteryGiftPopup];

    public static void Register(World world)
    {
        var resources = world.Resources;
        // The Content qualifier is needed because the bare name here means the string constant,
        // not the class that builds the screen.
        resources.Register(ResourceFolder + HowToPlayPopup, Content.HowToPlayPopup.Build);
        // Wrapped in a lambda because this Build also takes the how-to-play popup, which is
        // fetched only when the menu is built.
        resources.Register(ResourceFolder + BeforeGameMenu, w => Content.BeforeGameMenu.Build(w, Get(w, HowToPlayPopup)));
        resources.Register(ResourceFolder + InGameMenu, Content.InGameMenu.Build);
        resources.Register(ResourceFolder + WinMenu, Content.WinMenu.Build);
        resources.Register(ResourceFolder + InfoPopup, TextPopups.Info);
        resources.Register(ResourceFolder + ErrorPopup, TextPopups.Error);
        resources.Register(ResourceFolder + ExitPopup, Content.ExitPopup.Build);
        resources.Register(ResourceFolder + RateUsPopup, Content.RateUsPopup.Build);
        resources.Register(ResourceFolder + SettingsPopup, Content.SettingsPopup.Build);
        resources.Register(ResourceFolder + AccountPopup, Content.AccountPopup.Build);
        resources.Register(ResourceFolder + Shop, ShopScreen.Build);
        resources.Register(ResourceFolder + ShopConfirmationPopup, Content.ShopConfirmationPopup.Build);
        resources.Register(ResourceFolder + ArenaCompletedPopup, Content.ArenaCompletedPopup.Build);
        resources.Register(ResourceFolder + NewArenaPopup, Content.NewArenaPopup.Build);
        resources.Register(ResourceFolder + ShopTutorialPopup, Content.ShopTutorialPopup.Build);
        resources.Register(ResourceFolder + MysteryGiftPopup, Content.MysteryGiftPopup.Build);
    }

    /// <summary>The template of that name.</summary>
    public static MenuController Get(World world, string name) =>
        world.Resources.Load<MenuController>(ResourceFolder + name) ?? throw new ArgumentException($"No screen is named '{name}'.", nameof(name));
}
