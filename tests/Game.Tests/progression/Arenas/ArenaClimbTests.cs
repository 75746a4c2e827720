using Kelto;
using Kelto.UI;
using Kelto.Utils;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Race;

namespace Sprintfield.Game.Tests.Progression.Arenas;

/// <summary>
/// The whole game, one win short of the first arena's goal: the win completes it, the reward's popup comes over the
/// win menu and, once its video has rewarded, dresses the runner, and the next race is the next arena's, announced by its popup, with its rivals and
/// its look; closing that popup pays its coins.
/// </summary>
public sealed class ArenaClimbTests
{
    private const int Settle = 40;

    [Fact]
    public void A_win_that_fills_the_goal_gives_the_reward_and_the_next_race_is_the_next_arenas()
    {
        using var game = new RaceGame();
        var screens = game.World.FindFirst<UIStackModel>()!;
        var arenas = ((StageModel)game.Flow.model!).allArenasModel!;
        var state = GameState.Instance!;
        state.ArenasReachedIndex = 1;
        state.FirstPlaceVictories = (uint)arenas.trophiesToCompleteArena - 1;
        var reward = (ShopItemModelBase)arenas.Arenas[0].Rewards[0];
        Assert.False(reward.IsUnlocked);

        Assert.True(game.StartStage());
        game.FinishAt(1);
        game.NearTheFinish();
        Assert.True(game.RunUntil(() => game.StagesCleared == 1, 240));
        Assert.True(arenas.IsCurrentArenaCompleted);
        Assert.True(game.RunUntil(() => screens.GetTopPopup()?.Name == GameScreens.ArenaCompletedPopup, 60 * 8), "the reward's popup comes");
        game.Frames(Settle);
        Assert.Equal(GameScreens.WinMenu, game.CurrentMenu);
        Assert.True(screens.IsInputEnabled);

        PressOnTopPopup(screens, ArenaCompletedPopup.ClaimButton);
        game.Frames(Settle);
        Assert.False(reward.IsUnlocked, "not before the video has rewarded");
        WatchTheVideo(game);
        Assert.True(reward.IsUnlocked);
        Assert.Same(reward, reward.AllShopItemsModel!.CurrentlyEquippedItem);
        Assert.Equal("Harbour", arenas.CurrentArena.Name);

        game.Press(RaceMenus.ContinueButton);
        Assert.True(game.RunUntil(() => screens.GetTopPopup()?.Name == GameScreens.NewArenaPopup, 300), "the new arena's popup comes");
        game.Frames(Settle);
        Assert.Equal(GameScreens.BeforeGameMenu, game.CurrentMenu);
        Assert.Equal("Canyon", arenas.CurrentArena.Name);
        Assert.Equal(arenas.CurrentArena.NpcCountPerArena, ((StageModel)game.Flow.model!).NpcCountInStage);
        Assert.Equal(11, arenas.CurrentArena.NpcCountPerArena);
        Assert.Equal(ArenaFog(game, arenas.CurrentArena), game.World.Scenes.ActiveScene.RenderSettings.FogColor);
        Assert.NotEqual(ArenaFog(game, arenas.Arenas[0]), ArenaFog(game, arenas.CurrentArena));

        var coins = state.Coins;
        PressOnTopPopup(screens, NewArenaPopup.CollectButton);
        game.Frames(Settle);
        Assert.Equal(coins + (uint)arenas.NewArenaCoinsReward, state.Coins);
        Assert.Equal("Canyon", ComponentUtils.FindChildComponent<Label>(screens.CurrentMenu!.SceneObject, "Arena Name", includeInactive: false)!.Text);
        Assert.True(game.StartStage(), "the next race starts");
    }

    // Waits for the video's close button, which comes once it has rewarded, and taps it.
    private static void WatchTheVideo(RaceGame game)
    {
        var overlay = game.World.FindFirst<AdOverlay>()!;
        Assert.True(overlay.IsUp, "the video plays");
        var close = ComponentUtils.FindChildComponent<Button>(overlay.SceneObject, AdOverlay.CloseButtonName, includeInactive: true)!;
        Assert.True(game.RunUntil(() => close.GetComponent<CanvasGroup>()!.Alpha > 0, 60 * 60), "the video can be closed");
        game.Tap(((RectTransform)close.Transform).CanvasRect.Center * overlay.GetComponent<Canvas>()!.ScaleFactor);
        Assert.True(game.RunUntil(() => !overlay.IsUp, 30), "the video closes");
        game.Frames(Settle);
    }

    private static void PressOnTopPopup(UIStackModel screens, string buttonName) =>
        ComponentUtils.FindChildComponent<Button>(screens.GetTopPopup()!.SceneObject, buttonName, includeInactive: false)!.Clicked.Invoke();

    // The arena's look as far as the fog tells it.
    private static Color ArenaFog(RaceGame game, ArenaModel arena) =>
        game.World.FindFirst<StageController>()!.materialPaletteSettings!.GetPalette(arena.PaletteIndex)!.fogColor;
}
