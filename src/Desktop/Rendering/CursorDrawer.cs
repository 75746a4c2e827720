using System.Numerics;
using Raylib_cs;
using EngineCursor = Sprintfield.Engine.Input.MouseCursor;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// Shows the cursor the game asks for: its picture drawn last, over everything, with the system's arrow hidden
/// while there is one (raylib offers the system's cursor shapes only). Allocates nothing per frame.
/// </summary>
internal sealed class CursorDrawer(GpuTextures textures)
{
    private bool systemCursorHidden;
    // raylib reports the pointer at the window's corner until the mouse first moves or clicks: no picture before.
    private bool pointerKnown;

    public void Draw(EngineCursor cursor)
    {
        var picture = cursor.Texture;
        if ((picture is not null) != systemCursorHidden)
        {
            systemCursorHidden = picture is not null;
            if (systemCursorHidden) Raylib.HideCursor();
            else Raylib.ShowCursor();
        }
        pointerKnown = pointerKnown || Raylib.GetMouseDelta() != Vector2.Zero || Raylib.IsMouseButtonDown(MouseButton.Left);
        if (picture is null || !pointerKnown || !Raylib.IsCursorOnScreen()) return;
        var gpu = textures.Get(picture);
        Raylib.DrawTextureV(gpu, WorldToRaylib.CursorTopLeft(Raylib.GetMousePosition(), cursor.Hotspot, gpu.Width, gpu.Height), Color.White);
    }
}
