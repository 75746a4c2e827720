/*
 * Measures the memory allocated by frames that show the shop's pages again. The constructor resets
 * the shared statics, builds a world with the game's screens and shop, and loads the canvas scene;
 * Dispose clears the same state. The test opens the shop, turns once round the pages so that
 * first-time work is done, then turns round again and expects no allocation.
 */
using Kelto;
using Kelto.Messages;
using Kelto.UI;
using Kelto.UI.Messages;
using Modules.Collection.UI;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.UI;

/// <summary>The shop over the game's canvas: once every page has been shown, the frames that show them again make nothing.</summary>
[Collection(AllocationCollection.Name)]
public sealed class ShopAllocationTests : IDisposable
{
    private readonly CoreTestWorld test;

    public ShopAllocationTests()
    {
        // Statics outlive a test, so they are reset before the world is built as well as after it
        // is disposed.
        CoreStatics.Reset();
        CanvasSize.ResetForTests();
        test = new CoreTestWorld();
        GameSetup.CreateLogFilter().OnEnable();
        GameScreens.Register(test.World);
        ShopForScreens.Install(test.World);
        test.World.Scenes.Register("Screens", scene => GameCanvas.Build(scene));
        test.World.Scenes.LoadScene("Screens");
        // Sent by hand after the load, and followed by 30 frames in which the canvas can settle
        // before the test starts.
        GlobalMessagesHub.Instance.Dispatch(new SceneLoadedMessage("Screens"));
        test.Frames(30);
    }

    public void Dispose()
    {
        test.Dispose();
        CoreStatics.Reset();
        CanvasSize.ResetForTests();
    }

    [Fact]
    public void The_frames_of_the_shop_allocate_nothing_while_its_pages_turn_after_their_first_show()
    {
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(test.World, GameScreens.Shop), null));
        test.Frames(60);
        var shop = test.World.FindAll<RootUIController>().Single(root => root.Name == GameScreens.Shop);
        var hats = shop.SceneObject.GetComponentsInChildren<ItemsPanelPager>()[0];
        var next = shop.SceneObject.GetComponentsInChildren<Button>().First(button => button.Name == ShopScreen.NextPageButton);
        var pages = hats.GetComponent<ItemsCatalogueView>()!.Panels.Count;
        // The result is dropped on purpose: this round shows each page for the first time, which
        // is allowed to allocate.
        TurnRound(next, pages);

        var framesAllocated = TurnRound(next, pages);

        Assert.Equal(0, framesAllocated);
        // As many turns as there are pages lead back to the first, which shows that the presses
        // did turn pages and the zero was not measured on a still screen.
        Assert.Equal("1 / " + pages, hats.GetString(0));
    }

    // Turns once round the pages; what the frames after each turn allocated (the tap's own work is left out).
    private long TurnRound(Button next, int pages)
    {
        long allocated = 0;
        for (var page = 0; page < pages; page++)
        {
            next.Clicked.Invoke();
            // Read after the press, so only the five frames count. The counter covers this thread
            // alone.
            var before = GC.GetAllocatedBytesForCurrentThread();
            test.Frames(5);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated;
    }
}
