using Kelto.Cameras;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// The race's camera as the game's main one, fitted to the window: the race is laid out for the portrait design, fit
/// by its width so a narrower window sees the whole track, and never zoomed in, so a wider (landscape) one keeps the
/// design's height and shows more to the sides.
/// </summary>
public static class RaceView
{
    // The drag threshold follows the window's height: 6 pixels in the 540 x 960 window, as the desktop's 96 dpi gave.
    private const int DragThresholdAtDesignSize = 17;

    public static CameraResize Fit(Camera camera)
    {
        camera.SceneObject.Tag = Camera.MainCameraTag;
        var fit = camera.SceneObject.AddComponent<CameraResize>();
        fit.designAspectWidth = UiKit.ReferenceResolution.X;
        fit.designAspectHeight = UiKit.ReferenceResolution.Y;
        fit.stretchToFitDesignHeight = false;
        fit.horizontalDragResolution = false;
        fit.defaultDragThreshold = DragThresholdAtDesignSize;
        return fit;
    }
}
