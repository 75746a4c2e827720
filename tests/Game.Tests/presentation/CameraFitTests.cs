using System.Numerics;
using Kelto.Cameras;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Presentation;

public sealed class CameraFitTests : IDisposable
{
    private readonly CoreTestWorld test = new();

    private World World => test.World;

    public void Dispose() => test.Dispose();

    /// <summary>
    /// A camera laid out for its design size, seen on another screen: the view grows or shrinks by the ratio given,
    /// orthographic (a half-height of 10) or perspective (a field of view of 60) alike.
    /// </summary>
    [Theory]
    // A portrait design (9:16) on a narrower phone: fit by width, the view grows to keep the design width.
    [InlineData(1080, 1920, 540, 1080, false, false, 1.125f)]
    // On a wider portrait screen the width fit would zoom in; the design height is kept instead, unless zooming in is allowed.
    [InlineData(1080, 1920, 720, 960, false, false, 1f)]
    [InlineData(1080, 1920, 720, 960, false, true, 0.75f)]
    // A portrait design in a landscape window keeps its height, whichever way it fits.
    [InlineData(1080, 1920, 1280, 720, false, false, 1f)]
    [InlineData(1080, 1920, 1280, 720, true, false, 1f)]
    [InlineData(1080, 1920, 540, 1080, true, false, 1f)]
    // A landscape design (16:9) in a portrait window, fit by width: the whole width shows, with much more height.
    [InlineData(1920, 1080, 540, 960, false, false, 3.1604938f)]
    [InlineData(1920, 1080, 1280, 720, false, false, 1f)]
    // An ultra-wide window holds the landscape design's height.
    [InlineData(1920, 1080, 2560, 1080, false, false, 1f)]
    [InlineData(1920, 1080, 2560, 1080, false, true, 0.75f)]
    public void The_view_fits_the_design_size_to_the_screen(int designWidth, int designHeight, int screenWidth, int screenHeight,
        bool fitHeight, bool allowZoomIn, float ratio)
    {
        World.Screen.Width = screenWidth;
        World.Screen.Height = screenHeight;
        var ortho = Fitted(orthographic: true, designWidth, designHeight, fitHeight, allowZoomIn);
        var lens = Fitted(orthographic: false, designWidth, designHeight, fitHeight, allowZoomIn);

        test.Frames(1);

        Assert.Equal(10 * ratio, ortho.OrthographicSize, 4);
        Assert.Equal(ratio, lens.ViewScale, 4);
        Assert.Equal(MathF.Tan(MathF.PI / 6) * ratio, CameraResize.desiredSize, 4);
        foreach (var camera in new[] { ortho, lens })
        {
            // The corner of the design's view at a depth of 4, as the camera saw it before the fit.
            var halfHeight = camera.Orthographic ? 10f : 4 * MathF.Tan(MathF.PI / 6);
            var corner = camera.WorldToViewportPoint(new Vector3(halfHeight * designWidth / designHeight, halfHeight, 4));
            if (fitHeight)
            {
                Assert.Equal(1f, corner.Y, 4); // the design height exactly, the width as the screen allows
                continue;
            }
            if (allowZoomIn) continue;
            // Fit by width without zooming in: the whole design shows, touching the view's edge on one side.
            Assert.InRange(corner.X, 0.5f, 1.0001f);
            Assert.InRange(corner.Y, 0.5f, 1.0001f);
            Assert.True(MathF.Abs(corner.X - 1) < 1e-4f || MathF.Abs(corner.Y - 1) < 1e-4f, "the design touches the view's edge");
        }
    }

    [Fact]
    public void A_camera_brain_changing_the_lens_keeps_the_fit()
    {
        World.Screen.Width = 540;
        World.Screen.Height = 1080;
        var camera = Fitted(orthographic: false, 1080, 1920, fitHeight: false, allowZoomIn: false);
        test.Frames(1);

        camera.FieldOfView = 40;

        Assert.Equal(1.125f, camera.ViewScale, 4);
        Assert.Equal(2 * MathF.Atan(MathF.Tan(MathF.PI / 9) * 1.125f) * 180 / MathF.PI, camera.ViewFieldOfView, 3);
    }

    [Fact]
    public void A_window_turned_to_another_shape_is_fitted_again_from_the_design_view()
    {
        var camera = Fitted(orthographic: true, 1080, 1920, fitHeight: false, allowZoomIn: false);
        World.Screen.Width = 540;
        World.Screen.Height = 1080;
        test.Frames(1);
        Assert.Equal(11.25f, camera.OrthographicSize, 4);

        World.Screen.Width = 1280;
        World.Screen.Height = 720;
        test.Frames(1);
        Assert.Equal(10f, camera.OrthographicSize, 4);

        World.Screen.Width = 400;
        World.Screen.Height = 1000;
        test.Frames(1);
        Assert.Equal(14.0625f, camera.OrthographicSize, 4);
    }

    [Theory]
    [InlineData(1440, 3200, true, 7, "Device resolution: 1440. Default drag resolution: 1080.")]
    [InlineData(540, 960, true, 1, "Device resolution: 540. Default drag resolution: 1080.")]
    [InlineData(1080, 3840, false, 14, "Device resolution: 3840. Default drag resolution: 1920.")]
    public void The_drag_threshold_grows_faster_than_the_screen(int screenWidth, int screenHeight, bool horizontal, int threshold, string logged)
    {
        World.Screen.Width = screenWidth;
        World.Screen.Height = screenHeight;
        Fitted(orthographic: true, 1080, 1920, fitHeight: true, allowZoomIn: false, resize => resize.horizontalDragResolution = horizontal);

        test.Frames(1);

        Assert.Equal(threshold, World.Ui.Events.DragThreshold);
        Assert.Contains(test.Texts, line => line.EndsWith(logged, StringComparison.Ordinal));
        Assert.Contains(test.Texts, line => line.EndsWith("Drag threshold: " + threshold, StringComparison.Ordinal));
    }

    [Fact]
    public void A_design_size_of_zero_leaves_the_view_alone_and_says_so()
    {
        var camera = Fitted(orthographic: true, 0, 1920, fitHeight: false, allowZoomIn: false);

        test.Frames(1);

        Assert.Equal(10f, camera.OrthographicSize);
        Assert.Contains(test.Texts, line => line.Contains("needs a camera beside it and a design size above 0", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(540, 960, true, false)] // portrait: narrower than 4:3, so the extender's choice applies
    [InlineData(1280, 720, true, true)] // landscape: the camera keeps its own setting
    [InlineData(540, 960, false, true)] // not asked to change the camera
    public void The_canvas_extender_chooses_the_cameras_fit_on_screens_of_its_aspect(int screenWidth, int screenHeight, bool modify, bool fitsHeight)
    {
        World.Screen.Width = screenWidth;
        World.Screen.Height = screenHeight;
        var camera = Fitted(orthographic: true, 1080, 1920, fitHeight: true, allowZoomIn: false);
        var canvas = new SceneObject("Canvas", World.Scenes.ActiveScene);
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>().WorldCamera = camera;
        canvas.AddComponent<CanvasScaler>();
        var extender = canvas.AddComponent<CanvasScalerExtender>();
        extender.modifyReferenceResolution = false;
        extender.modifyCameraResizeFitHeight = modify;
        extender.alternativeCameraResizeFitHeight = false;
        canvas.SetActive(true);

        test.Frames(1);

        Assert.Equal(fitsHeight, camera.GetComponent<CameraResize>()!.StretchToFitDesignHeight);
    }

    private Camera Fitted(bool orthographic, float designWidth, float designHeight, bool fitHeight, bool allowZoomIn, Action<CameraResize>? wire = null)
    {
        var obj = new SceneObject(orthographic ? "Flat Camera" : "Camera", World.Scenes.ActiveScene);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 10;
        camera.FieldOfView = 60;
        var resize = obj.AddComponent<CameraResize>();
        resize.designAspectWidth = designWidth;
        resize.designAspectHeight = designHeight;
        resize.stretchToFitDesignHeight = fitHeight;
        resize.allowToZoomIn = allowZoomIn;
        wire?.Invoke(resize);
        return camera;
    }
}
