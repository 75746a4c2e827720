using System.Numerics;
using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>The cursor of a scene: a fingertip ring that turns into a pressed dot while the button is held, centred on the pointer.</summary>
public static class TouchCursor
{
    private static readonly Texture Up = new("textures/cursor-default.png");
    private static readonly Texture Down = new("textures/cursor-down.png");
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Place(Scene scene)
    {
        var cursor = new SceneObject("Clicking Cursor", scene).AddComponent<ClickingCursor>();
        cursor.defaultCursor = Up;
        cursor.defaultCursorHotspot = Centre;
        cursor.touchDownCursor = Down;
        cursor.touchDownCursorHotspot = Centre;
    }
}
