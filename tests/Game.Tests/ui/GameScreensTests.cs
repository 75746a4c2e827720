/*
 * Runs the game's registered screens on its own canvas and checks that they show, fit the window,
 * respond to clicks and the back key, and allocate nothing in steady frames. The constructor
 * registers the screens and the models they read, loads a scene holding the canvas, and announces
 * it so that the first menu appears. Tests then act through messages on the global hub or through
 * the scripted input, run frames to let moves finish, and read the UIStackModel and the screens.
 * The world and its input are shared by the helpers, and static state is reset before and after
 * each test.
 */
using System.Numerics;
using Kelto;
using Kelto.Messages;
using Kelto.Reporting;
using Kelto.UI;
using Kelto.UI.Messages;
using Modules.Collection.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.UI;

/// <summary>The game's own canvas and screens in a scene of their own, clicked and keyed as a person would.</summary>
[Collection(AllocationCollection.Name)]
public sealed class GameScreensTests : IDisposable
{
    private readonly CoreTestWorld test;
    /// <summary>
    /// Polled by the world during frames, so a change made here has no effect until test.Frames
    /// runs.
    /// </summary>
    private readonly CanvasFixture.ManualInput input = new();

    public GameScreensTests()
    {
        // The hub and the canvas size are static and outlive a world, so they are reset before the
        // new one is built. Dispose repeats this for whichever test comes next.
        CoreStatics.Reset();
        CanvasSize.ResetForTests();
        test = new CoreTestWorld();
        test.World.InputSource = input;
        GameScreens.Register(test.World);
        // The account popup lists the flags and reads the account: the models the game gives it.
        _ = new IdentityAssets(test.World, new GameModel());
        // The shop and its confirmation popup show the catalogue on the collections.
        ShopForScreens.Install(test.World);
        // Registered after the screens and models above, since the canvas is built when the scene
        // loads. Loading alone shows no menu; the SceneLoadedMessage that follows makes the canvas
        // show its first one.
        test.World.Scenes.Register("Screens", scene => GameCanvas.Build(scene));
        test.World.Scenes.LoadScene("Screens");
        GlobalMessagesHub.Instance.Dispatch(new SceneLoadedMessage("Screens"));
        // Until the first menu has come in and takes input.
        test.Frames(30);
    }

    private UIStackModel Model => test.World.FindFirst<UIStackModel>()!;

    public void Dispose()
    {
        test.Dispose();
        CoreStatics.Reset();
        CanvasSize.ResetForTests();
    }

    /// <summary>
    /// One row for each registered name, so a screen added to GameScreens.Names is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Names => [.. GameScreens.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_screen_can_be_shown_over_the_before_game_menu(string name)
    {
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(test.World, name), null));
        test.Frames(30);

        Assert.True(Screen(name).IsShown);
        // Input must be back on after 30 frames, so a move in that never ends fails here even if
        // the screen is visible.
        Assert.True(Model.IsInputEnabled);
        // Besides the ads' own warning that no video has loaded, which the screens' video buttons ask about: no ad is loaded here.
        Assert.DoesNotContain(test.Lines, line => line.Type is LogType.Error or LogType.Exception
            || (line.Type == LogType.Warning && !line.Text.Contains("Can't show rewarded video!", StringComparison.Ordinal)));
    }

    /// <summary>Portrait, landscape and a short portrait window, turned to after the start as a person resizing would.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(540, 700)]
    public void Every_screen_stays_whole_inside_the_window_in_any_shape(int width, int height)
    {
        // As the window host keeps it: the whole window is safe.
        test.World.Screen.Width = width;
        test.World.Screen.Height = height;
        test.World.Screen.SafeArea = (0, 0, width, height);
        // One frame lets the canvas take up the new window shape before its size is read below.
        test.Frames(1);
        var canvas = test.World.FindFirst<Canvas>()!;
        Assert.Equal((int)canvas.Size.X, CanvasSize.Width);

        foreach (var name in GameScreens.Names)
        {
            GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(test.World, name), null));
            test.Frames(30);
            foreach (var graphic in Screen(name).SceneObject.GetComponentsInChildren<Graphic>())
            {
                var rect = graphic.RectTransform.CanvasRect;
                // Half a canvas unit of slack absorbs layout rounding: on a canvas 1080 wide, a
                // right edge at 1080.4 passes and one at 1080.6 fails.
                var inside = rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= canvas.Size.X + 0.5f && rect.YMax <= canvas.Size.Y + 0.5f;
                Assert.True(inside, $"{name}: {graphic.Name} at {rect} is outside the {canvas.Size} canvas");
            }
            // Closes a popup before the next screen is requested, so popups do not pile up on the
            // stack while the loop goes through the names.
            if (Model.IsAnyPopupShown) GlobalMessagesHub.Instance.Dispatch(RequestHideTopPopupMessage.Instance);
            test.Frames(30);
        }
    }

    [Fact]
    public void The_before_game_menu_opens_and_closes_its_popup_and_the_back_key_offers_the_exit()
    {
        Assert.Equal(GameScreens.BeforeGameMenu, Model.CurrentMenu?.Name);

        Click("How To Play Button");
        test.Frames(30);
        Assert.Equal(GameScreens.HowToPlayPopup, Model.GetTopPopup()?.Name);
        Click("Got It Button");
        test.Frames(20);
        Assert.False(Model.IsAnyPopupShown);
        Assert.False(Screen(GameScreens.HowToPlayPopup).IsShown);

        // The back key depends on what is up: with no popup over this menu it opens the exit
        // popup, and with that popup up it closes it. The third press below opens it again so that
        // its Quit button can be clicked.
        PressBack();
        test.Frames(30);
        Assert.Equal(GameScreens.ExitPopup, Model.GetTopPopup()?.Name);
        PressBack();
        test.Frames(20);
        Assert.False(Model.IsAnyPopupShown);

        PressBack();
        test.Frames(30);
        Click("Quit Button");
        Assert.True(test.World.QuitRequested);
    }

    [Theory]
    [InlineData(true, "InfoPopup")]
    [InlineData(false, "ErrorPopup")]
    public void The_text_popups_show_the_text_they_were_sent(bool information, string popup)
    {
        GlobalMessagesHub.Instance.Dispatch(information ? new RequestShowInfoMessage("Saved!", true) : new RequestShowErrorMessage("Boom", true));
        test.Frames(30);

        var body = Screen(popup).SceneObject.GetComponentsInChildren<Label>().Single(l => l.Name == "Body");
        Assert.Equal(information ? "Saved!" : "Boom", body.Text);
    }

    [Fact]
    public void Only_the_first_error_of_the_process_reaches_the_error_popup()
    {
        // Connects the error popup to ErrorReporter, so it must run before the first error is
        // raised.
        new ErrorReporterUI().OnGameAwake();

        ErrorReporter.RaiseError("first");
        test.Frames(30);
        ErrorReporter.RaiseError("second");
        test.Frames(30);

        // The stack holds a single popup and its text is still "first", so the second error
        // neither opened another popup nor replaced the message.
        Assert.Equal([GameScreens.ErrorPopup], Model.PopupsStack.Select(p => p.Name));
        Assert.Equal("first", Screen(GameScreens.ErrorPopup).SceneObject.GetComponentsInChildren<Label>().Single(l => l.Name == "Body").Text);
    }

    [Fact]
    public void Frames_with_a_menu_and_a_popup_up_allocate_nothing()
    {
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(test.World, GameScreens.HowToPlayPopup), null));
        // Lets the popup's showing and any first-time work finish, so the 60 frames measured next
        // are steady ones.
        test.Frames(60);

        Assert.Equal(0, Allocations.Of(() => test.Frames(60)));
    }

    /// <summary>
    /// Single throws unless exactly one root UI has the name, so a missing screen and a duplicate
    /// instance both fail the test here.
    /// </summary>
    private RootUIController Screen(string name) =>
        test.World.FindAll<RootUIController>().Single(r => r.Name == name);

    private void Click(string buttonName)
    {
        var button = test.World.FindAll<Button>().Single(b => b.Name == buttonName);
        var canvas = test.World.FindFirst<Canvas>()!;
        // The pointer works in window pixels and the rect in canvas units, hence the scale factor:
        // a centre at (540, 960) with a scale of 0.5 is pressed at (270, 480).
        var centre = button.Transform is RectTransform rect ? rect.CanvasRect.Center * canvas.ScaleFactor : Vector2.Zero;
        input.Position = centre;
        // The press and the release each need a frame of their own, as the input is read once per
        // frame and a press undone before the poll would go unseen.
        input.Held = true;
        test.Frames(1);
        input.Held = false;
        test.Frames(1);
    }

    private void PressBack()
    {
        // The poll clears the flag after passing it on, so one call is one press.
        input.Back = true;
        test.Frames(1);
    }

    [Fact]
    public void The_frames_of_the_shop_allocate_nothing_while_its_pages_turn_after_their_first_show()
    {
        // The game's filter, which keeps the UI tree's lines out.
        GameSetup.CreateLogFilter().OnEnable();
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(test.World, GameScreens.Shop), null));
        test.Frames(60);
        var shop = test.World.FindAll<RootUIController>().Single(root => root.Name == GameScreens.Shop);
        var hats = shop.SceneObject.GetComponentsInChildren<ItemsPanelPager>()[0];
        var next = shop.SceneObject.GetComponentsInChildren<Button>().First(button => button.Name == ShopScreen.NextPageButton);
        var pages = hats.GetComponent<ItemsCatalogueView>()!.Panels.Count;
        // The first round shows each page once and its count is ignored, because a first show may
        // allocate. Only the second round has to come out at zero.
        TurnRound(next, pages);

        var framesAllocated = TurnRound(next, pages);

        Assert.Equal(0, framesAllocated);
        // As many turns as there are pages lead back to the start: with 3 pages, each round goes
        // 2, 3, 1.
        Assert.Equal("1 / " + pages, hats.GetString(0));
    }

    // Turns once round the pages; what the frames after each turn allocated (the tap's own work is left out).
    private long TurnRound(Button next, int pages)
    {
        long allocated = 0;
        for (var page = 0; page < pages; page++)
        {
            next.Clicked.Invoke();
            // The counter covers the current thread only, so allocations on other threads are not
            // in the sum.
            var before = GC.GetAllocatedBytesForCurrentThread();
            test.Frames(5);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated;
    }

    [Fact]
    public void A_tapped_cell_puts_its_item_on_the_preview_runner_and_the_confirmation_shows_it_until_closed()
    {
        var shop = ShopAssets.Of(test.World);
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(test.World, GameScreens.Shop), null));
        test.Frames(30);
        // Switches the shop to the accessories, so that a cell holding "Shades" exists to be found
        // below.
        GlobalMessagesHub.Instance.Dispatch(new Modules.Collection.RequestSelectCatalogueMessage(shop.Accessories.catalogueModel!));
        test.Frames(2);
        var screen = Screen(GameScreens.Shop).SceneObject;
        // The preview stage leaves the screen for the scene's root.
        var runner = test.World.FindFirst<Product.ShopPlayerRunner>()!;
        // The cells are pooled, so inactive ones are skipped and a cell without a model is
        // tolerated.
        var cell = screen.GetComponentsInChildren<Product.PoolableShopItemModel>().First(c => c.SceneObject.ActiveSelf && c.ItemModel?.Name == "Shades");

        cell.GetComponent<Button>()!.Clicked.Invoke();
        Assert.Equal("Shades", runner.CurrentAccessory?.Name);
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(test.World, GameScreens.ShopConfirmationPopup), null));
        // Sent after the show request, so the popup is there to receive it. The message comes from
        // the tapped cell's own generator and carries that cell's item.
        GlobalMessagesHub.Instance.Dispatch(cell.GetComponent<Product.RequestSetShopConfirmationPopupItemMessageGeneratorComponent>()!.New());
        test.Frames(30);
        var confirmation = Screen(GameScreens.ShopConfirmationPopup).SceneObject.GetComponent<Product.ShopItemModelProxyView>()!;
        // Name and price come from two different enums, but both are indexes into the same
        // GetString.
        Assert.Equal(("Shades", "150"), (confirmation.GetString((int)Modules.Collection.ItemModelStringValuesEnum.Name), confirmation.GetString((int)Product.ShopItemsStringValuesEnum.Price)));

        GlobalMessagesHub.Instance.Dispatch(RequestHideTopPopupMessage.Instance);
        test.Frames(30);
        // The tap only tried the item on: closing the confirmation takes it off the runner again.
        Assert.Null(runner.CurrentAccessory);
    }
}
