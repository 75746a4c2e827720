using Raylib_cs;
using Sprintfield.Desktop.Rendering;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;

namespace Sprintfield.Desktop.Window;

/// <summary>The window's input: the left mouse button stands in for a touch, Escape for the back key.</summary>
internal sealed class MouseInput : IInputSource
{
    public void Poll(InputState input, GameTime time)
    {
        var position = WorldToRaylib.ScreenFromWindow(Raylib.GetMousePosition(), Raylib.GetScreenHeight());
        input.SetPointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.PressBackKey();
    }
}
