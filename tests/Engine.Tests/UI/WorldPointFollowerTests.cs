/*
 * Checks that WorldPointFollower puts an element's pivot where a world point falls on the screen,
 * and hides the element when the projection reports the point out of view. The first test projects
 * through FlatView, whose pixels can be worked out by hand; the second uses a Camera. Each sets up
 * the follower, runs a frame, and then reads the result.
 */
using System.Numerics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

public class WorldPointFollowerTests
{
    /// <summary>A view straight down +z: screen pixels are ten times x and y; points at z below 0 are behind it.</summary>
    private sealed class FlatView : IWorldToScreen
    {
        public bool TryWorldToScreen(Vector3 worldPoint, out Vector2 screenPoint)
        {
            // Set even when the method returns false, so a caller must go by the result. A z of
            // exactly 0 is still in view.
            screenPoint = new Vector2(worldPoint.X, worldPoint.Y) * 10;
            return worldPoint.Z >= 0;
        }
    }

    [Fact]
    public void A_label_keeps_its_pivot_on_the_world_point_and_vanishes_behind_the_view()
    {
        using var ui = new UiScene();
        ui.Canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920); // 2 canvas units a pixel
        // The panel starts away from the canvas corner, so the follower has to allow for its
        // parent's position as well as the scale.
        var panel = ui.Element("Labels", new Rect(100, 100, 800, 800));
        var tag = ui.Add<Image>("Tag", new Rect(0, 0, 80, 40), panel);
        tag.RectTransform.Pivot = new Vector2(0.5f, 0);
        var runner = new SceneObject("Runner");
        runner.Transform.Position = new Vector3(20, 30, 5);
        var follower = tag.SceneObject.AddComponent<WorldPointFollower>();
        (follower.Target, follower.Offset, follower.Projection) = (runner.Transform, new Vector3(0, 2, 0), new FlatView());

        ui.Frames();
        Assert.True(follower.IsInView);
        // Target plus offset is (20, 32), times ten (200, 320). The 80x40 tag covers 40x20 pixels,
        // and its pivot at half its width puts the left edge at 200 - 20 = 180.
        Assert.Equal(new Rect(180, 320, 40, 20), ui.World.Ui.DrawList.Commands[0].Rect); // pivot at pixel (200, 320)
        Assert.Same(tag, ui.World.Ui.HitTest(new Vector2(200, 330)));

        runner.Transform.Position = new Vector3(20, 30, -1);
        ui.Frames();
        Assert.False(follower.IsInView);
        Assert.Equal(0, ui.World.Ui.DrawList.Count);
        Assert.Null(ui.World.Ui.HitTest(new Vector2(200, 330)));
    }

    [Fact]
    public void Through_a_camera_a_point_ahead_and_above_lands_above_the_screen_centre()
    {
        using var ui = new UiScene();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var label = ui.Add<Label>("Name", new Rect(0, 0, 100, 30));
        label.RectTransform.Pivot = new Vector2(0.5f);
        // Target stays unset, so Offset alone gives the point.
        var follower = label.SceneObject.AddComponent<WorldPointFollower>();
        (follower.Offset, follower.Projection) = (new Vector3(0, 1, 10), camera);

        ui.Frames();

        var pivot = label.RectTransform.CanvasRect.Center;
        Assert.Equal(270f, pivot.X, 2);
        // The centre is (270, 480). How far above it the point lands depends on the camera's
        // projection, so only the side is checked.
        Assert.True(pivot.Y > 480f, $"{pivot.Y} is not above the centre");
    }
}
