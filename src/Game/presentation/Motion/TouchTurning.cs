using System.Numerics;
using Kelto.Gameplay.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Kelto.Gameplay;

/// <summary>What the drag rotators share: the canvas they listen through and where their object is on the screen.</summary>
internal static class TouchTurning
{
    /// <summary>The root canvas above the scene's first canvas.</summary>
    public static Canvas? FindCanvas(World world) => world.FindFirst<Canvas>()?.RootCanvas;

    /// <summary>The full-screen touch surface below the canvas, switched on or not.</summary>
    public static GameInputCapture? FindCapture(Canvas? canvas) => canvas?.SceneObject.GetComponentInChildren<GameInputCapture>(includeInactive: true);

    /// <summary>The point's place on the screen in pixels through the camera; without a camera, the screen's centre.</summary>
    public static Vector2 ScreenPosition(Camera? camera, Vector3 worldPoint, ScreenInfo screen)
    {
        if (camera is null) return new Vector2(screen.Width, screen.Height) * 0.5f;
        var point = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(point.X, point.Y);
    }

    public static void WarnWithoutInput(Component rotator) =>
        DebugLog.LogWarning($"{rotator.SceneObject.Name} ({rotator.GetType().Name}) finds no touch surface under the scene's canvas, so no drag turns it");
}
