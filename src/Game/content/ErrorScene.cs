using System.Numerics;
using Kelto;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// A scene that fails on purpose: the start-up component, a canvas with the text popups over a plain backdrop, and a
/// component that throws after a second and again while the error popup is up. The game then quits 10 s after the
/// first throw.
/// </summary>
public static class ErrorScene
{
    public const string Name = "Error";

    public static void Build(Scene scene, GameModel model)
    {
        var canvas = GameCanvas.BuildWithTextPopups(scene).SceneObject;
        UiKit.Panel(UiKit.Fill("Background", canvas.Transform), UiKit.Night, 0);
        UiKit.Text(UiKit.Box("Caption", canvas.Transform, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(960, 300)),
            "This scene throws an error on purpose", UiKit.TitleSize * 0.7f, UiKit.Paper);
        new SceneObject("Thrower", scene).AddComponent<ThrowOnPurpose>();
        TouchCursor.Place(scene);
        new SceneObject("GameController", scene).AddComponent<GameController>().model = model;
    }
}
