/*
 * Checks that a joint keeps its anchor in place, limits swing and twist, and binds again after its
 * object was switched off. Pendulum builds the common setup, a rod hung from a fixed ball, and
 * each test then kicks, toggles or spins the rod and measures it over the following steps. Angles
 * are measured in degrees, like the limits.
 */
using System.Numerics;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Engine.Tests.Physics;

public class JointTests
{
    public static TheoryData<float, float, float> Swings => new()
    {
        // swing limit, least and most tilt reached after a hard sideways kick (degrees)
        { 0f, 0f, 3f },
        { 60f, 50f, 67f }, // the limit is soft: a hard kick overshoots it by a few degrees
    };

    [Theory]
    [MemberData(nameof(Swings))]
    public void A_joint_holds_its_anchor_and_keeps_the_swing_within_its_limit(float swing, float least, float most)
    {
        using var s = new PhysicsScene();
        var (pin, part, joint) = Pendulum(s, swing);
        s.Steps(1);
        // The kick lands on the rod's lower end, 1 below its centre, where it has the most
        // leverage about the pin.
        part.AddImpulseAtPosition(new Vector3(5, 0, 0), part.Position + new Vector3(0, -1, 0));

        var tilt = 0f;
        for (var i = 0; i < 100; i++)
        {
            s.Steps(1);
            // Rounding can push the dot product slightly past 1, for which Acos gives NaN, hence
            // the clamp. The factor turns radians into degrees.
            tilt = MathF.Max(tilt, MathF.Acos(Math.Clamp(Vector3.Dot(part.Transform.Up, Vector3.UnitY), -1, 1)) * 57.29578f);
        }

        Assert.InRange(tilt, least, most);
        Assert.True(Vector3.Distance(part.Transform.TransformPoint(joint.Anchor), pin.Position) < 0.05f, "the anchor held");
    }

    [Fact]
    public void A_joint_binds_again_when_its_body_comes_back()
    {
        using var s = new PhysicsScene();
        var (pin, part, joint) = Pendulum(s, 30);
        s.Steps(5);

        part.SceneObject.SetActive(false);
        // The joint is unbound as soon as the object is off, with no step in between.
        Assert.False(joint.IsBound);
        part.SceneObject.SetActive(true);
        s.Steps(100);

        Assert.True(joint.IsBound);
        Assert.True(Vector3.Distance(part.Transform.TransformPoint(joint.Anchor), pin.Position) < 0.05f, "the anchor held");
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(180f, true)]
    public void A_swinging_joint_with_twist_limits_all_round_twists_freely(float twist, bool turnsPast)
    {
        using var s = new PhysicsScene();
        var (_, part, joint) = Pendulum(s, 30);
        joint.TwistMin = -twist;
        joint.TwistMax = twist;
        // Switching off unbinds the joint, so it comes back with the twist limits just set.
        part.SceneObject.SetActive(false);
        part.SceneObject.SetActive(true);
        s.Steps(1);

        part.AngularVelocity = new Vector3(0, 20, 0);
        var most = 0f;
        for (var i = 0; i < 10; i++)
        {
            s.Steps(1);
            var forward = part.Transform.Forward;
            // The heading about y: 0 while forward is +z, 90 when it is +x. The absolute value
            // makes the direction of the twist irrelevant.
            most = MathF.Max(most, MathF.Abs(MathF.Atan2(forward.X, forward.Z)) * 57.29578f);
        }

        Assert.Equal(turnsPast, joint.TwistsFreely);
        // 60 lies well beyond the 10 degree limit, so passing it tells a free twist from a soft
        // limit that gives a little.
        Assert.Equal(turnsPast, most > 60f);
    }

    /// <summary>A rod hanging under gravity from a pinned kinematic ball by its top end.</summary>
    private static (Rigidbody Pin, Rigidbody Part, Joint Joint) Pendulum(PhysicsScene s, float swing)
    {
        var pin = s.Body<SphereCollider>("pin", new Vector3(0, 5, 0), b => b.Radius = 0.1f, layer: 1);
        pin.IsKinematic = true;
        var part = s.Body<BoxCollider>("part", new Vector3(0, 4, 0), b => b.Size = new Vector3(0.2f, 2, 0.2f), layer: 2, gravity: true);
        // The pin's ball overlaps the top of the rod, and contacts between them would fight the
        // joint.
        s.Physics.SetLayerCollision(1, 2, false);
        var joint = part.SceneObject.AddComponent<Joint>();
        joint.ConnectedBody = pin;
        // In the rod's own space, its top end: 4 + 1 = 5, the height of the pin.
        joint.Anchor = new Vector3(0, 1, 0);
        joint.SwingLimit = swing;
        joint.TwistMin = -10;
        joint.TwistMax = 10;
        return (pin, part, joint);
    }
}
