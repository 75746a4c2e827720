using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto;

/// <summary>Swaps the mouse cursor while the button is held, so a capture of the screen shows every touch.</summary>
public sealed class ClickingCursor : Component
{
    [Required] public Texture? defaultCursor;
    public Vector2 defaultCursorHotspot;
    [Required] public Texture? touchDownCursor;
    public Vector2 touchDownCursorHotspot;

    protected override void OnCreate() => World.Cursor.Set(defaultCursor, defaultCursorHotspot);

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (input.PointerWentDown) World.Cursor.Set(touchDownCursor, touchDownCursorHotspot);
        if (input.PointerWentUp) World.Cursor.Set(defaultCursor, defaultCursorHotspot);
    }
}
