/*
 * Compares the aspect of the canvas's world camera with a threshold once, at creation, and where
 * the comparison holds overwrites the chosen settings of the scaler on the same object and of the
 * camera's CameraResize. Either outcome can go on to fill the static CanvasSize, which UIUtils
 * reads for root rectangles. That size is computed from the scaler, so the overrides have to be
 * written before it. Without a world camera nothing is changed or computed.
 */
using System.Numerics;
using Kelto.Cameras;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// Gives the canvas scaler other settings on screens of a given aspect: with the defaults, every camera narrower
/// than 4:3 (every portrait phone) gets the alternative reference resolution.
/// </summary>
public sealed class CanvasScalerExtender : Component
{
    public bool modifyReferenceResolution = true;
    public Vector2 alternativeReferenceResolution;
    public bool modifyMatchWidthOrHeight;
    public float alternativeMatchWidthOrHeight;
    public bool modifyCameraResizeFitHeight;
    public bool alternativeCameraResizeFitHeight;
    public bool recalculateCanvasSize;
    public Comparison modifyWhenCameraAspectIs = Comparison.LessThan;
    /// <summary>
    /// Just under 4 / 3 = 1.3333, so with LessThan an exact 4:3 camera keeps its settings, while
    /// 1.25 gets the alternatives.
    /// </summary>
    public float aspectRatioThreshold = 1.333f;

    protected override void OnCreate()
    {
        var camera = GetComponent<Canvas>()?.WorldCamera;
        if (camera is null) return;
        var aspect = camera.Aspect;
        DebugLog.Log("Camera Aspect: " + aspect);
        if (!Holds(modifyWhenCameraAspectIs, aspect, aspectRatioThreshold))
        {
            // The size is shared by all canvases, so one that keeps its settings fills it only
            // while the width is still zero.
            if (CanvasSize.Width == 0) CalculateCanvasSize();
            return;
        }
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is not null)
        {
            if (modifyReferenceResolution) scaler.ReferenceResolution = alternativeReferenceResolution;
            if (modifyMatchWidthOrHeight) scaler.MatchWidthOrHeight = alternativeMatchWidthOrHeight;
        }
        if (modifyCameraResizeFitHeight) FitCamera(camera);
        if (recalculateCanvasSize) CalculateCanvasSize();
    }

    // Before the camera's fit runs on its first frame, so it fits the way chosen here.
    private void FitCamera(Camera camera)
    {
        if (camera.GetComponent<CameraResize>() is { } resize) resize.StretchToFitDesignHeight = alternativeCameraResizeFitHeight;
        else DebugLog.LogWarning($"{SceneObject.Name} (CanvasScalerExtender) is set to change the camera's fit, but {camera.Name} has no CameraResize");
    }

    private void CalculateCanvasSize()
    {
        // Without a scaler the previous size stays.
        if (GetComponent<CanvasScaler>() is { } scaler) CanvasSize.CalculateSize(scaler);
    }

    /// <summary>
    /// A comparison outside the listed ones never holds, which leaves the settings alone.
    /// </summary>
    private static bool Holds(Comparison comparison, float lhs, float rhs) => comparison switch
    {
        Comparison.LessThan => lhs < rhs,
        Comparison.LessThanOrEqual => lhs <= rhs,
        Comparison.Equal => MathsUtils.Approximately(lhs, rhs),
        Comparison.GreaterThan => lhs > rhs,
        Comparison.GreaterThanOrEqual => lhs >= rhs,
        _ => false,
    };
}
