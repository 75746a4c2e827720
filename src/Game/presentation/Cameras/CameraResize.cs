using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Kelto.Cameras;

/// <summary>
/// Fits its camera's view to a design aspect so that the design height (or, with <see cref="StretchToFitDesignHeight"/>
/// off, the design width) stays in view on every screen, and scales the UI's drag threshold with the screen so that a
/// drag needs the same share of it everywhere. It fits when the scene starts, and again whenever the window changes
/// shape, against the design view it took at the start. An orthographic camera gets the fitted half-height as its
/// size; a perspective one sees the same share through <see cref="Camera.ViewScale"/>, which holds whatever field of
/// view a camera brain gives it, its half-height measured at a depth of 1.
/// </summary>
public sealed class CameraResize : Component
{
    public float designAspectWidth = 1080f;
    public float designAspectHeight = 1920f;
    public bool stretchToFitDesignHeight = true;
    public bool allowToZoomIn;
    public bool horizontalDragResolution = true;
    public int defaultDragThreshold = 5;
    public float dragThresholdScaleFactor = 1.5f;

    /// <summary>The fitted half-height, last set by any camera fit of the process.</summary>
    public static float desiredSize;
    public static float designAspect;

    public float designHeight;
    public float designWidth;

    private Camera? fitted;
    private (int Width, int Height) fittedFor;

    public bool StretchToFitDesignHeight
    {
        get => stretchToFitDesignHeight;
        set => stretchToFitDesignHeight = value;
    }

    protected override void OnStart()
    {
        var camera = GetComponent<Camera>();
        if (camera is null || !(designAspectWidth > 0) || !(designAspectHeight > 0))
        {
            DebugLog.LogError($"{SceneObject.Name} (CameraResize) needs a camera beside it and a design size above 0, not {designAspectWidth} x {designAspectHeight}: the view is left as it is");
            return;
        }
        designAspect = designAspectWidth / designAspectHeight;
        designHeight = camera.Orthographic ? camera.OrthographicSize : MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        designWidth = designHeight * designAspect;
        fitted = camera;
        Fit();
    }

    protected override void OnUpdate()
    {
        var screen = World.Screen;
        if (fitted is not null && (screen.Width, screen.Height) != fittedFor) Fit();
    }

    private void Fit()
    {
        var camera = fitted!;
        fittedFor = (World.Screen.Width, World.Screen.Height);
        desiredSize = stretchToFitDesignHeight ? designHeight : designWidth / camera.Aspect;
        if (designHeight > desiredSize && !allowToZoomIn) desiredSize = designHeight;
        if (camera.Orthographic) camera.OrthographicSize = desiredSize;
        else camera.ViewScale = desiredSize / designHeight;

        var resolution = horizontalDragResolution ? camera.PixelWidth : camera.PixelHeight;
        var design = horizontalDragResolution ? designAspectWidth : designAspectHeight;
        DebugLog.Log(LogTag.LowPriority, "Device resolution: " + resolution + ". Default drag resolution: " + design + ".");
        var threshold = (int)(MathF.Pow(resolution / design, dragThresholdScaleFactor) * defaultDragThreshold);
        DebugLog.Log(LogTag.LowPriority, "Drag threshold: " + threshold);
        World.Ui.Events.DragThreshold = Math.Max(threshold, 0);
    }
}
