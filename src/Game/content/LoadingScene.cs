using System.Numerics;
using Kelto;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>The first scene: the start-up component that lives for the whole run, and the loading screen that hands over to the main scene.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    /// <summary>The empty menu that stands for the loading screen on its canvas.</summary>
    public const string MenuName = "LoadingMenu";

    private static readonly Color Background = Color.FromBytes(24, 30, 58);
    private static readonly Color Glow = Color.FromBytes(61, 139, 255, 60);
    private static readonly Color BarBack = Color.FromBytes(255, 255, 255, 40);
    private static readonly Color TipColor = Color.FromBytes(205, 212, 235);
    private static readonly Color ErrorColor = Color.FromBytes(255, 120, 130);

    public static void Build(Scene scene, GameModel model)
    {
        // Made before the loading screen, which shows its menu there, and before the start-up component, so it already
        // listens when that component loads the saved state and a failure asks for the information popup.
        var canvas = GameCanvas.BuildWithTextPopups(scene).SceneObject;
        // The camera clears to the background; the mascot runs in the world below the title, the UI draws over it.
        LoadingMascot.Place(scene, Background);
        UiKit.Panel(UiKit.Box("Glow", canvas.Transform, new Vector2(0.5f, 0.84f), Vector2.Zero, new Vector2(520, 520)), Glow, 260);
        UiKit.Text(UiKit.Box("Title", canvas.Transform, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(1000, 160)), "SPRINTFIELD", 120, Color.White);

        var bar = UiKit.Box("Bar", canvas.Transform, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(760, 56));
        UiKit.Panel(bar, BarBack, 28);
        var fill = UiKit.Panel(UiKit.Fill("Bar Fill", bar.Transform, 8), UiKit.Sun, 20);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var percent = UiKit.Text(UiKit.Box("Percent", canvas.Transform, new Vector2(0.5f, 0.3f), new Vector2(0, -90), new Vector2(400, 70)), "", 48, Color.White);
        var tip = UiKit.Text(UiKit.Box("Tip", canvas.Transform, new Vector2(0.5f, 0.17f), Vector2.Zero, new Vector2(900, 200)), "", 46, TipColor);
        var error = UiKit.Text(UiKit.Box("Error", canvas.Transform, new Vector2(0.5f, 0.06f), Vector2.Zero, new Vector2(960, 180)), "", 38, ErrorColor);
        error.SceneObject.SetActive(false);

        var loading = new SceneObject("Loading", scene).AddComponent<LoadingScreen>();
        loading.loadedScene = MainScene.Name;
        loading.minLoadingTime = 2;
        loading.isLandscape = false;
        var progress = fill.SceneObject.AddComponent<FilledImageProgressBar>();
        progress.progressFill = fill;
        loading.progressBar = progress;
        loading.loadingProgressText = percent;
        loading.loadingTipTextBox = tip;
        loading.loadingErrorTextBox = error.SceneObject;
        loading.menu = ScreenTemplate.Menu(scene.World, MenuName);
        loading.loadingTips =
        [
            "Swipe left and right to steer your runner",
            "Boosters on the track make you faster",
            "Launchers throw you over the gaps",
            "Knocked down?\\nYou are back on your feet in a moment",
            "Finish in the top three to stand on the podium",
        ];
        if (model.BIController is { } analytics) loading._loadingDelayers = [analytics];
        TouchCursor.Place(scene);

        var controller = new SceneObject("GameController", scene).AddComponent<GameController>();
        controller.model = model;
        controller.loadingScript = loading;
    }
}
