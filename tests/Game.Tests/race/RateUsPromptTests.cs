/*
 * Takes the race scene to its rate-us popup by a first-place finish and presses both of its
 * buttons. The race is played once: after rating has closed the popup, a message shows it again
 * for the feedback button. The opened links are then read back from the game's telemetry, in the
 * order of the presses, together with the two flags on the game state.
 */
using System.Text.Json;
using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The race scene's own rate-us popup, from a podium finish to its two buttons, with the links stand-in of the game.</summary>
public sealed class RateUsPromptTests
{
    private const string StorePage = "https://" + GameSetup.StoreHost + "/store/apps/details?id=com.sprintfield.game";

    [Fact]
    public void After_a_podium_finish_the_popup_rates_the_game_and_then_writes_feedback_each_closing_it()
    {
        using var game = new RaceGame();
        var state = GameState.Instance!;
        state.CurrentStage = 3;
        Assert.True(game.StartStage());
        game.FinishAt(1);
        game.NearTheFinish();
        Assert.True(game.RunUntil(() => game.CurrentMenu == GameScreens.WinMenu, 600));
        game.Press(RaceMenus.ContinueButton);
        Assert.True(game.RunUntil(() => TopPopup(game) == GameScreens.RateUsPopup, 120), "the popup follows the podium finish");

        PressOnPopup(game, "Rate Button");
        Assert.True(game.RunUntil(() => TopPopup(game) is null, 60), "rating closes the popup");
        // Asking for the popup directly spares a second race, and must wait until the first one
        // has closed or the wait below would be met by the old popup.
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(game.World, GameScreens.RateUsPopup), null));
        Assert.True(game.RunUntil(() => TopPopup(game) == GameScreens.RateUsPopup, 60));
        PressOnPopup(game, "Feedback Button");
        Assert.True(game.RunUntil(() => TopPopup(game) is null, 60), "feedback closes the popup");

        var links = game.Telemetry("links", "Open").Select(line => JsonDocument.Parse(line).RootElement.GetProperty("args").GetProperty("link").GetString()!).ToList();
        Assert.Equal(2, links.Count);
        Assert.Equal(StorePage, links[0]);
        // Just the beginning is compared, because the mail body goes on after the device heading
        // with text this test leaves open.
        Assert.StartsWith("mailto:" + GameSetup.SupportAddress + "?subject=Sprintfield%20%2D%20Feedback&body=Device%3A%20", links[1], StringComparison.Ordinal);
        Assert.True(state.RatedGame);
        Assert.True(state.SentFeedback);
    }

    private static string? TopPopup(RaceGame game) => game.World.FindFirst<UIStackModel>()!.GetTopPopup()?.Name;

    /// <summary>
    /// Raises the button's click event directly, without pointer input. Hidden buttons are not
    /// searched, so a button that is not showing makes the press throw.
    /// </summary>
    private static void PressOnPopup(RaceGame game, string buttonName)
    {
        var popup = game.World.FindFirst<UIStackModel>()!.GetTopPopup()!.SceneObject;
        ComponentUtils.FindChildComponent<Button>(popup, buttonName, includeInactive: false)!.Clicked.Invoke();
    }
}
