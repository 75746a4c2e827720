using System.Numerics;
using Kelto.Gameplay.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Kelto.Gameplay;

/// <summary>What the drag rotators share: the touch surface and canvas they work through, and where their object is on the screen.</summary>
internal static class TouchTurning
{
    /// <summary>The scene's full-screen touch surface, switched on or not.</summary>
    public static GameInputCapture? FindCapture(World world) => world.FindFirst<GameInputCapture>(includeInactive: true);

    /// <summary>
    /// The root canvas that the touch input lies on, whose camera shows the object; without one, the root of the
    /// scene's first canvas. Not simply the first canvas: every runner carries a canvas of its own for its tag.
    /// </summary>
    public static Canvas? FindCanvas(World world, ITouchInput? input) =>
        (input as Component)?.GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas ?? world.FindFirst<Canvas>()?.RootCanvas;

    /// <summary>
    /// The point's place on the screen in pixels through the camera. Without a camera, the middle of the touch area:
    /// the screen's centre for the full-screen surface, the picture's centre for an object seen in a picture (a
    /// preview drawn into a texture) that carries a touch area of its own.
    /// </summary>
    public static Vector2 ScreenPosition(Camera? camera, Vector3 worldPoint, ITouchInput? input, ScreenInfo screen)
    {
        if (camera is not null)
        {
            var point = camera.WorldToScreenPoint(worldPoint);
            return new Vector2(point.X, point.Y);
        }
        if (input is Component { Transform: RectTransform area } surface && surface.GetComponentInParent<Canvas>(includeInactive: true) is { } canvas)
            return area.CanvasRect.Center * canvas.ScaleFactor;
        return new Vector2(screen.Width, screen.Height) * 0.5f;
    }

    public static void WarnWithoutInput(Component rotator) =>
        DebugLog.LogWarning($"{rotator.SceneObject.Name} ({rotator.GetType().Name}) finds no touch surface in the scene, so no drag turns it");
}
