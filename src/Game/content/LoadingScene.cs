using System.Numerics;
using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>The first scene: the start-up component that lives for the whole run, and the loading screen that hands over to the main scene.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    private static readonly Color Background = Color.FromBytes(24, 28, 40);
    private static readonly Color BarBack = Color.FromBytes(60, 66, 88);
    private static readonly Color BarFill = Color.FromBytes(250, 190, 60);

    public static void Build(Scene scene, GameModel model)
    {
        Rect(scene, "Background", Vector2.Zero, Vector2.One, Background);
        Text(scene, "Title", "Sprintfield", new Vector2(0.5f, 0.7f), 56, Color.White);
        Rect(scene, "Bar", new Vector2(0.15f, 0.42f), new Vector2(0.7f, 0.03f), BarBack);
        var fill = Rect(scene, "Bar Fill", new Vector2(0.15f, 0.42f), new Vector2(0, 0.03f), BarFill);
        var percent = Text(scene, "Percent", "", new Vector2(0.5f, 0.38f), 24, Color.White);
        var tip = Text(scene, "Tip", "", new Vector2(0.5f, 0.25f), 22, Color.FromBytes(200, 205, 220));
        var error = Text(scene, "Error", "", new Vector2(0.5f, 0.12f), 18, Color.FromBytes(255, 110, 110));
        error.SceneObject.SetActive(false);

        var loading = new SceneObject("Loading", scene).AddComponent<LoadingScreen>();
        loading.loadedScene = MainScene.Name;
        loading.minLoadingTime = 2;
        loading.isLandscape = false;
        loading.progressFill = fill;
        loading.loadingProgressText = percent;
        loading.loadingTipTextBox = tip;
        loading.loadingErrorTextBox = error.SceneObject;
        loading.loadingTips =
        [
            "Swipe left and right to steer your runner",
            "Boosters on the track make you faster",
            "Launchers throw you over the gaps",
            "Knocked down?\\nYou are back on your feet in a moment",
            "Finish in the top three to stand on the podium",
        ];
        if (model.BIController is { } analytics) loading._loadingDelayers = [analytics];

        var controller = new SceneObject("GameController", scene).AddComponent<GameController>();
        controller.model = model;
        controller.loadingScript = loading;
    }

    private static ScreenRect Rect(Scene scene, string name, Vector2 position, Vector2 size, Color color)
    {
        var rect = new SceneObject(name, scene).AddComponent<ScreenRect>();
        rect.Position = position;
        rect.Size = size;
        rect.Color = color;
        return rect;
    }

    private static ScreenText Text(Scene scene, string name, string value, Vector2 anchor, float fontSize, Color color)
    {
        var text = new SceneObject(name, scene).AddComponent<ScreenText>();
        text.Text = value;
        text.Anchor = anchor;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }
}
