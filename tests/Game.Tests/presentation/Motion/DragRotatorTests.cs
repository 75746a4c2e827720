using System.Numerics;
using Kelto.Gameplay;
using Kelto.Gameplay.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Presentation.Motion;

public sealed class DragRotatorTests : IDisposable
{
    private readonly DragRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>The trackball's radius is 0.8 x 540 / 2 = 216 pixels.</summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]    // straight through the centre: about the screen's vertical axis
    [InlineData(216f, 0f, 1f)]  // along the rim above the centre: about the view axis
    [InlineData(400f, 0f, 1f)]  // beyond the rim counts as the rim
    [InlineData(-216f, 0f, 1f)] // below the centre: about the view axis too
    [InlineData(108f, 0.7071f, 0.7071f)] // half way out: a mix of the two
    public void A_horizontal_drag_turns_the_object_about_an_axis_set_by_how_far_from_its_centre_it_runs(float above, float vertical, float view)
    {
        var rotator = rig.Add<DragRotator>();
        rig.Press(rig.Centre + new Vector2(-40, above));

        rig.Drag(new Vector2(8, 0), 10);

        var turn = rig.Turned.Rotation;
        var axis = Vector3.Normalize(new Vector3(turn.X, turn.Y, turn.Z));
        Assert.Equal(vertical, MathF.Abs(axis.Y), 3);
        Assert.Equal(view, MathF.Abs(axis.Z), 3);
        // 80 pixels of a 540-pixel screen at 100 degrees a screen width.
        Assert.Equal(80f / 540 * 100, 2 * MathF.Acos(MathF.Abs(turn.W)) * 180 / MathF.PI, 2);
        Assert.Equal(1f, MathF.Abs(Vector3.Dot(axis, rotator.AverageAxis)), 3);
    }

    [Fact]
    public void A_drag_to_the_right_through_the_centre_carries_the_front_of_the_object_to_the_right()
    {
        rig.Add<DragRotator>();
        rig.Press(rig.Centre);

        rig.Drag(new Vector2(10, 0), 5);

        var front = Vector3.Transform(-Vector3.UnitZ, rig.Turned.Rotation); // the side facing the camera
        Assert.True(front.X > 0.1f);
    }

    [Fact]
    public void Let_go_it_spins_on_about_its_average_axis_slowing_each_frame_until_below_a_degree_a_second()
    {
        var rotator = rig.Add<DragRotator>();
        rig.Press(rig.Centre);
        rig.Drag(new Vector2(6, 0), 4);
        var released = rotator.Velocity;
        Assert.Equal(6f / 540 * 100 * 60 * 0.99f, released, 1);
        rig.Release();

        var spinning = 0;
        var last = rig.Turned.Rotation;
        for (var frame = 0; frame < 1200; frame++)
        {
            rig.Test.Frames(1);
            if (rig.Turned.Rotation != last) spinning++;
            last = rig.Turned.Rotation;
        }

        // 0.99 each frame from the speed at release down to 1 degree a second.
        var expected = (int)MathF.Ceiling(MathF.Log(1 / released) / MathF.Log(0.99f));
        Assert.InRange(spinning, expected - 2, expected + 1);
        Assert.True(rotator.Velocity < 1);
    }

    [Fact]
    public void A_touch_stops_the_spin_at_once()
    {
        var rotator = rig.Add<DragRotator>();
        rig.Press(rig.Centre);
        rig.Drag(new Vector2(6, 0), 4);
        rig.Release();
        rig.Test.Frames(10);

        rig.Press(rig.Centre);
        var held = rig.Turned.Rotation;
        rig.Test.Frames(10);

        Assert.Equal(0, rotator.Velocity);
        Assert.Equal(held, rig.Turned.Rotation);
    }

    [Fact]
    public void A_drag_while_time_stands_still_turns_the_object_and_keeps_a_finite_spin()
    {
        var rotator = rig.Add<DragRotator>();
        rig.Press(rig.Centre);
        rig.Drag(new Vector2(6, 0), 2);
        var before = rotator.Velocity;
        rig.World.Time.TimeScale = 0;

        rig.Drag(new Vector2(6, 0), 3);

        Assert.True(float.IsFinite(rotator.Velocity));
        Assert.InRange(rotator.Velocity, 0, before);
        var turn = rig.Turned.Rotation;
        Assert.True(float.IsFinite(turn.W) && float.IsFinite(turn.Y));
        Assert.Equal(5 * 6f / 540 * 100, 2 * MathF.Acos(MathF.Abs(turn.W)) * 180 / MathF.PI, 2);
    }

    [Fact]
    public void A_touch_area_of_its_own_replaces_the_screens_surface()
    {
        var own = new TouchArea();
        rig.Add<DragRotator>(r => r._touchInput = own);
        rig.Press(rig.Centre);
        rig.Drag(new Vector2(10, 0), 3);
        Assert.Equal(Quaternion.Identity, rig.Turned.Rotation);

        own.Down(rig.Centre);
        own.Drag(rig.Centre + new Vector2(10, 0), new Vector2(10, 0));

        Assert.NotEqual(Quaternion.Identity, rig.Turned.Rotation);
    }

    /// <summary>
    /// A preview: the object far off (drawn into a texture by a camera of its own), shown in a 200-pixel picture high
    /// on a canvas without a camera, whose touch area it listens to. The picture's centre is the trackball's.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]              // through the picture's centre: about the vertical axis
    [InlineData(80f, 0.83549f, 0.54951f)] // 80 of the trackball's 216 pixels above it: tilted by 90 x 80 / 216 degrees
    public void Seen_in_a_picture_with_a_touch_area_of_its_own_it_turns_about_the_pictures_centre(float above, float vertical, float view)
    {
        var canvas = SceneObject.CreateUI("Shop Canvas", rig.World.Scenes.ActiveScene);
        canvas.AddComponent<Canvas>();
        var picture = UiKit.Box("Picture", canvas.Transform, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(200));
        picture.AddComponent<Image>();
        var area = picture.AddComponent<GameInputCapture>();
        rig.Turned.Position = new Vector3(0, -500, 0);
        rig.Add<DragRotator>(r => r._touchInput = area);
        rig.Test.Frames(1);
        var pictureCentre = new Vector2(rig.World.Screen.Width / 2f, rig.World.Screen.Height - 300); // its top 200 below the screen's
        rig.Press(pictureCentre + new Vector2(-40, above));

        rig.Drag(new Vector2(8, 0), 10);

        var turn = rig.Turned.Rotation;
        var axis = Vector3.Normalize(new Vector3(turn.X, turn.Y, turn.Z));
        Assert.Equal(vertical, MathF.Abs(axis.Y), 3);
        Assert.Equal(view, MathF.Abs(axis.Z), 3);
    }

    [Fact]
    public void Switched_off_it_hears_no_drags_and_switched_on_again_it_listens_once()
    {
        var rotator = rig.Add<DragRotator>();
        rotator.Enabled = false;
        rotator.Enabled = true;
        rotator.Enabled = false;
        rig.Press(rig.Centre);
        rig.Drag(new Vector2(10, 0), 2);
        Assert.Equal(Quaternion.Identity, rig.Turned.Rotation);
        rig.Release();
        rotator.Enabled = true;

        rig.Press(rig.Centre);
        rig.Drag(new Vector2(10, 0), 1);

        Assert.Equal(10f / 540 * 100, 2 * MathF.Acos(MathF.Abs(rig.Turned.Rotation.W)) * 180 / MathF.PI, 2);
        Assert.Equal((1, 1, 1), (rig.Capture.HandlerCounts.Down, rig.Capture.HandlerCounts.Up, rig.Capture.HandlerCounts.Drag));
    }

    private sealed class TouchArea : ITouchInput
    {
        public event Action<TouchEvent>? OnTouchDownEvent;
        public event Action<TouchEvent>? OnTouchUpEvent;
        public event Action<TouchEvent>? OnTouchDragEvent;

        private Vector2 pressedAt;

        public void Down(Vector2 at) => OnTouchDownEvent?.Invoke(new TouchEvent(pressedAt = at, Vector2.Zero, at));

        public void Drag(Vector2 at, Vector2 delta) => OnTouchDragEvent?.Invoke(new TouchEvent(at, delta, pressedAt));

        public void Up() => OnTouchUpEvent?.Invoke(default);
    }
}
