/*
 * Drives a CylindricalDragRotator through DragRig and checks the speed a sideways drag gives it
 * and how that spin lives on after release. Each test presses, drags for one frame, lets go and
 * then runs frames with no touch, at 60 to the second. Options are set in the callback of Add,
 * while the object is still inactive, so they are in place when the component wakes.
 */
using System.Numerics;
using Kelto.Gameplay;

namespace Sprintfield.Game.Tests.Presentation.Motion;

public sealed class CylindricalDragRotatorTests : IDisposable
{
    private readonly DragRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void A_sideways_drag_spins_the_object_about_the_vertical_and_flipped_the_other_way(bool flipX, float turnAboutUp)
    {
        var spinner = rig.Add<CylindricalDragRotator>(r => r.flipX = flipX);
        rig.Press(rig.Centre);

        rig.Drag(new Vector2(27, 0), 1); // a twentieth of the screen: 20 x 0.05 = 1 degree a second

        Assert.Equal(1f, spinner.Velocity, 4);
        rig.Release();
        rig.Test.Frames(60);
        var turn = rig.Turned.Rotation;
        // A quaternion and its negative are the same rotation, so the sign of Y alone proves
        // nothing; the sign of Y times W is the same for both.
        Assert.Equal(turnAboutUp, MathF.Sign(turn.Y * turn.W));
        Assert.Equal(0f, turn.X, 4);
    }

    [Fact]
    public void The_spin_is_capped_and_keeps_its_speed_at_the_default_damp()
    {
        var spinner = rig.Add<CylindricalDragRotator>();
        rig.Press(rig.Centre);
        rig.Drag(new Vector2(270, 0), 1);
        Assert.Equal(10f, spinner.Velocity);
        rig.Release();

        rig.Test.Frames(120);

        Assert.Equal(10f, spinner.Velocity);
    }

    [Fact]
    public void A_damp_below_one_slows_the_spin_until_it_stops_below_its_least_speed()
    {
        var spinner = rig.Add<CylindricalDragRotator>(r => r.damp = 0.2f);
        rig.Press(rig.Centre);
        rig.Drag(new Vector2(270, 0), 1);
        rig.Release();

        rig.Test.Frames(60);
        Assert.InRange(spinner.Velocity, 1f, 9f);
        rig.Test.Frames(600);
        // Taken once the speed should be under the limit; ten more frames must not change it,
        // though the speed itself need not be zero.
        var stopped = rig.Turned.Rotation;
        rig.Test.Frames(10);

        Assert.True(spinner.Velocity < 1f);
        Assert.Equal(stopped, rig.Turned.Rotation);
    }
}
