/*
 * Checks rotation conventions and the transform hierarchy. The rotation tests need no world and
 * compare where vectors end up, while the hierarchy tests open a TestWorld so that new scene
 * objects have an active scene to live in. Positions and directions are compared through Near,
 * which tolerates float rounding.
 */
using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Mathematics;

namespace Sprintfield.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the error over the three axes together must stay below 0.0001.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_quarter_turn_about_y_takes_forward_to_right()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(new Vector3(0, 90, 0))));
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        var e = new Vector3(30, 45, 60);
        // Quaternion products apply the rightmost factor first, so this turns about z, then x,
        // then y.
        var composed = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 45 * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 60 * MathF.PI / 180);
        var v = new Vector3(0.3f, -0.5f, 0.8f);
        Near(Vector3.Transform(v, composed), Vector3.Transform(v, EulerAngles.ToQuaternion(e)));
    }

    [Theory]
    [InlineData(30, 45, 60)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 10, 200)]
    [InlineData(90, 30, 0)] // gimbal lock: the roll folds into the yaw
    public void Euler_angles_round_trip_through_a_rotation(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Rotated vectors are compared instead of angles, because different angle triples can
        // describe the same rotation, notably at an x of 90 degrees.
        var v = new Vector3(0.2f, 0.7f, -0.4f);
        Near(Vector3.Transform(v, q), Vector3.Transform(v, back));
    }

    [Fact]
    public void World_and_local_placement_agree_through_a_rotated_scaled_parent()
    {
        using var t = new TestWorld();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The parent's scale makes (0, 0, 1) into (0, 0, 2), its quarter turn makes that (2, 0,
        // 0), and its position adds 5 on x.
        Near(new Vector3(7, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        child.Transform.Position = new Vector3(5, 4, 0);
        // The way back: subtracting the parent's position leaves (0, 4, 0), the turn about y does
        // not alter it, and dividing by the scale of 2 gives (0, 2, 0).
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);

        // Detaching keeps the world placement, so the scale of 2 that came from the parent must
        // move into the child's own local scale.
        child.Transform.SetParent(null);
        Near(new Vector3(5, 4, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
    }

    [Fact]
    public void Looking_along_a_direction_points_forward_there_with_y_up()
    {
        using var t = new TestWorld();
        var o = new SceneObject("o");
        // The direction has length √2; the setter accepts it unnormalised and the getter returns a
        // unit vector.
        o.Transform.Forward = new Vector3(1, 0, 1);
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), o.Transform.Forward);
        Near(Vector3.UnitY, o.Transform.Up);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        using var t = new TestWorld();
        var a = new SceneObject("a");
        var b = new SceneObject("b", a.Transform);
        // Accepting this would make a its own ancestor, and walks up or down the hierarchy would
        // never end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Children_and_parents_lookups_respect_inactive_objects()
    {
        using var t = new TestWorld();
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root.Transform);
        var leaf = new SceneObject("leaf", mid.Transform);
        var found = leaf.AddComponent<Recorder>();
        var atRoot = root.AddComponent<Recorder>();
        mid.SetActive(false);

        // The search includes the starting object, so root's own recorder is a valid answer and
        // only the one under the inactive mid is ruled out.
        Assert.NotSame(found, root.GetComponentInChildren<Recorder>(includeInactive: false));
        // Without an argument inactive objects are left out, and here mid is inactive itself and
        // switches off leaf below it.
        Assert.Null(mid.GetComponentInChildren<Recorder>());
        Assert.Same(found, mid.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Same(atRoot, leaf.GetComponentInParent<Recorder>()); // the inactive leaf itself is skipped
        Assert.Same(found, leaf.GetComponentInParent<Recorder>(includeInactive: true));
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>(includeInactive: true).Length);
    }
}
