/*
 * Drives the account popup inside a running game and checks what it shows and what it changes.
 * Open requests the popup through the message hub and waits for it, and the small helpers below
 * the tests find its flags, field and buttons by name. Results are read from GameState, from the
 * runner and from the popup itself. The last two tests let the game raise the popup by itself,
 * once under autoplay and once at start-up.
 */
using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Kelto.Utils;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Content;
using Sprintfield.Game.Tests.Race;

namespace Sprintfield.Game.Tests.Progression;

/// <summary>The account popup in the whole game: its flag picker, its name field and what saving does to the player's runner.</summary>
public sealed class AccountPopupTests
{
    [Fact]
    public void The_picker_shows_every_country_of_the_table_once_in_order_with_its_flag_and_frames_only_the_players()
    {
        using var game = new RaceGame();
        // Set before the popup opens, so the frame has to be on this country from the start.
        GameState.Instance!.CountryCode = "DE";
        var popup = Open(game);

        var items = ShownFlags(popup);
        var table = Flags(game).FlagsCollection;
        // Guards the comparisons below, which an empty table would pass without checking anything.
        Assert.True(table.Length >= 30, table.Length + " countries");
        Assert.Equal(table.Select(flag => flag.countryCode), items.Select(CountryOf));
        Assert.Equal(table.Length, table.Select(flag => flag.countryCode).Distinct().Count());
        Assert.All(items, item => Assert.Same(Flags(game).GetFlag(CountryOf(item)), Picture(item).Sprite));
        Assert.Equal(["DE"], items.Where(IsFramed).Select(CountryOf));
    }

    [Fact]
    public void Pressing_a_flag_makes_its_country_the_players_in_the_record_on_the_runner_and_in_the_popup()
    {
        using var game = new RaceGame();
        var popup = Open(game);
        var japan = ShownFlags(popup).Single(item => CountryOf(item) == "JP");

        // Invokes the button's event directly, so no pointer position or layout is involved.
        japan.GetComponent<Button>()!.Clicked.Invoke();
        game.Frames(2);

        var flag = Flags(game).GetFlag("JP");
        Assert.Equal("JP", GameState.Instance!.CountryCode);
        Assert.Same(flag, game.Runner.Flag);
        // The list is read again after the press: the frame must have moved to Japan and left the
        // earlier country.
        Assert.Equal(["JP"], ShownFlags(popup).Where(IsFramed).Select(CountryOf));
        Assert.Same(flag, Find<ImageView>(popup, "Current Flag").image!.Sprite);
    }

    /// <summary>
    /// Blanks count as no name, while a single letter is enough.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("K", true)]
    public void The_save_button_takes_a_name_only_while_the_field_holds_one(string typed, bool interactable)
    {
        using var game = new RaceGame();
        var popup = Open(game);
        var field = Find<InputField>(popup, AccountPopup.NameField);

        field.Text = typed;

        Assert.Equal(interactable, Find<Button>(popup, AccountPopup.SaveButton).Interactable);
    }

    [Fact]
    public void The_field_opens_on_the_saved_name_holds_at_most_its_length_and_saving_shows_the_name_over_the_runner()
    {
        using var game = new RaceGame();
        var saved = GameState.Instance!.Username;
        var popup = Open(game);
        var field = Find<InputField>(popup, AccountPopup.NameField);
        Assert.Equal(saved, field.Text);

        field.Text = "KenjiTheSwiftest";
        // The field cuts the 16 letters to 12 as the text is assigned, before saving.
        Assert.Equal("KenjiTheSwif", field.Text);
        Find<Button>(popup, AccountPopup.SaveButton).Clicked.Invoke();
        // Leaves time for the popup to close, which the last check of this test needs.
        game.Frames(30);

        Assert.Equal("KenjiTheSwif", GameState.Instance.Username);
        Assert.True(GameState.Instance.ChangedUsername);
        Assert.Equal("KenjiTheSwif", game.Runner.usernameText!.Text);
        Assert.False(game.World.FindFirst<UIStackModel>()!.IsAnyPopupShown);
    }

    [Fact]
    public void A_name_is_drawn_over_the_runner_as_written_markup_included()
    {
        using var game = new RaceGame();
        const string name = "<color=#FF0000>Red</color>";

        // Saved through the controller because the name has 26 characters and the popup's field
        // would cut it to 12.
        game.World.FindFirst<GameController>()!.model!.ScriptableControllers.OfType<PlayerAccountController>().Single().SaveUsername(name);
        game.Frames(2);

        // Reads the text that was actually drawn, since markup could still be taken out between
        // the component and the screen.
        var texts = game.World.Ui.DrawList.Commands.ToArray().Where(command => command.Kind == UiDrawKind.Text).Select(command => command.Text.ToString());
        Assert.Contains(name, texts);
    }

    [Fact]
    public void Autoplay_saves_the_offered_name_and_goes_on_racing()
    {
        using var game = new RaceGame(autoplay: true);
        // This stage together with an unchosen name makes the restart below bring up the popup.
        GameState.Instance!.CurrentStage = 5;
        GameState.Instance.ChangedUsername = false;
        GlobalMessagesHub.Instance.Dispatch(new RequestRestartGameMessage());
        game.Frames(2);
        Assert.Equal(GameScreens.AccountPopup, game.World.FindFirst<UIStackModel>()!.GetTopPopup()?.Name);

        // Before it, the autoplay may answer the shop tutorial and go shopping with its coins.
        Assert.True(game.RunUntil(() => game.StagesStarted == 1, 60 * 20), "the stage starts");
        Assert.False(game.World.FindFirst<UIStackModel>()!.IsAnyPopupShown);
    }

    [Fact]
    public void A_record_past_the_popups_stage_without_a_chosen_name_starts_with_the_popup_in_front_of_the_first_menu()
    {
        using var game = new HeadlessGame();
        game.World.Scenes.LoadScene(SprintfieldGame.FirstScene);
        // The record does not exist until the first scene has created it, and it has to be changed
        // before the first menu appears.
        Assert.True(game.RunUntil(() => GameState.Instance is not null, 300));
        GameState.Instance!.CurrentStage = 6;
        GameState.Instance.ChangedUsername = false;
        // Looked up afresh on each call, because the stack may not exist yet while the game is
        // starting.
        var screens = () => game.World.FindFirst<UIStackModel>();
        Assert.True(game.RunUntil(() => screens()?.CurrentMenu?.Name == GameScreens.BeforeGameMenu, 600));
        game.Frames(30);

        var popup = screens()!.GetTopPopup();
        Assert.Equal(GameScreens.AccountPopup, popup?.Name);
        Assert.True(popup!.IsShown);
        var menu = screens()!.CurrentMenu!;
        // Being shown is not enough: with a lower order the popup would lie behind the menu.
        Assert.True(Sorting(popup) > Sorting(menu), $"popup {Sorting(popup)}, menu {Sorting(menu)}");
        // Input must be on, or the player could not answer the popup.
        Assert.True(screens()!.IsInputEnabled);
    }

    private static int Sorting(RootUIController screen) => screen.GetComponent<RootUISortingController>()!.SortingOrder;

    /// <summary>
    /// The request is handled over the following frames, so the popup is fetched from the stack
    /// after 40 of them. Tests call this after preparing the record.
    /// </summary>
    private static MenuController Open(RaceGame game)
    {
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(game.World, GameScreens.AccountPopup), null));
        game.Frames(40);
        return game.World.FindFirst<UIStackModel>()!.GetTopPopup()!;
    }

    private static FlagsModel Flags(RaceGame game) => game.Player.flagsModel!;

    /// <summary>
    /// The pool can hold items that are not in use, so hidden ones are left out. The pool's order
    /// is kept, which the comparison with the table depends on.
    /// </summary>
    private static List<CanvasGroup> ShownFlags(MenuController popup)
    {
        var list = Find<UIObjectPool>(popup, AccountPopup.FlagList);
        return [.. Enumerable.Range(0, list.TotalSize).Select(i => list[i]).Where(item => item.IsShown())];
    }

    private static string CountryOf(CanvasGroup item) => item.GetComponent<FlagModel>()!.CountryCode!;

    private static Image Picture(CanvasGroup item) => item.GetComponent<ImageView>()!.image!;

    /// <summary>
    /// The mark is found by name even when its object is inactive, so an unframed flag gives false
    /// instead of a failed search.
    /// </summary>
    private static bool IsFramed(CanvasGroup item) =>
        ComponentUtils.FindChildComponent<UIController>(item.SceneObject, AccountPopup.SelectedMarkName, includeInactive: true)!.IsShown;

    /// <summary>
    /// Includes inactive children. A name that is not found gives null despite the return type, and
    /// the test then fails where the result is used.
    /// </summary>
    private static T Find<T>(MenuController screen, string name) where T : Component =>
        ComponentUtils.FindChildComponent<T>(screen.SceneObject, name, includeInactive: true)!;
}
