/*
 * Checks the map from flat points to the unit sphere twice: by itself, with map points handed
 * straight to ToSphere, and through real drags. The drag test lets DragRig add the component,
 * press and move the pointer one frame at a time, and compares each frame's turn with the sphere
 * points before and after it. xUnit builds the class anew for each case, so no rotation carries
 * over between rows.
 */
using System.Numerics;
using Kelto.Gameplay;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Presentation.Motion;

public sealed class AzimuthalDragRotatorTests : IDisposable
{
    private static readonly Near Close = new(1e-3f);
    private readonly DragRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The map's centre is its pole: the steps as written turn the up vector by 90 degrees about the right axis, which
    /// gives (0, 0, 1). Half way out lies the ring through (0, 1, 0); the rim, a map distance of 1, is the antipode.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 0.5f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, -0.5f, 0f, -1f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0.25f, 0f, 0.7071f, 0.7071f)]
    public void Map_points_lie_on_the_unit_sphere_about_the_pole(float mx, float my, float x, float y, float z)
    {
        // Map distance 0.25 is a quarter of the way to the antipode, 0.25 x 180 = 45 degrees from
        // the pole, hence (0, 0.7071, 0.7071).
        Assert.Equal(new Vector3(x, y, z), AzimuthalDragRotator.ToSphere(new Vector2(mx, my)), Close);
    }

    [Fact]
    public void Touching_the_objects_screen_centre_maps_to_the_pole()
    {
        var globe = rig.Add<AzimuthalDragRotator>();

        Assert.Equal(Vector3.UnitZ, globe.SpherePointAt(rig.Centre), Close);
    }

    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(0f, -7f)]
    [InlineData(5f, 4f)]
    public void Each_drag_carries_the_sphere_point_last_touched_to_the_one_under_the_finger(float dx, float dy)
    {
        var globe = rig.Add<AzimuthalDragRotator>();
        var start = rig.Centre + new Vector2(-60, 30);
        rig.Press(start);
        // The first callback has no earlier frame to compare with, so its starting point and
        // rotation are read here.
        var under = globe.SpherePointAt(start);
        var before = rig.Turned.Rotation;
        var finger = start;

        rig.Drag(new Vector2(dx, dy), 12, () =>
        {
            finger += new Vector2(dx, dy);
            var now = globe.SpherePointAt(finger);
            // With after = step * before, multiplying by the inverse on the right leaves the turn
            // of this frame alone.
            var step = rig.Turned.Rotation * Quaternion.Inverse(before);
            Assert.Equal(now, Vector3.Transform(under, step), Close);
            under = now;
            before = rig.Turned.Rotation;
        });

        Assert.NotEqual(Quaternion.Identity, rig.Turned.Rotation);
    }
}
