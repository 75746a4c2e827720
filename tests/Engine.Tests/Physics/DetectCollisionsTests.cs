/*
 * Checks that switching DetectCollisions off takes a body out of contacts, triggers and rays while
 * it goes on moving, and that switching it on again restores all of that along with its mass
 * behaviour. The first test follows one box through rest, fall and return by its journal. The
 * second gives the same push to a rod that was toggled and to one that was not, and expects the
 * same motion.
 */
using System.Numerics;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Engine.Tests.Physics;

public class DetectCollisionsTests
{
    [Fact]
    public void A_body_whose_collisions_are_off_leaves_what_it_touched_is_missed_by_rays_and_meets_it_all_again_once_back_on()
    {
        using var s = new PhysicsScene();
        // Centred on the origin here, so the ground's top is at y = 0.5 and the box, centred at y
        // = 1, starts resting on it, inside the zone.
        s.Static<BoxCollider>("ground", Vector3.Zero, PhysicsScene.Ground);
        s.Static<BoxCollider>("zone", new Vector3(0, 1, 0), c => { c.IsTrigger = true; c.Size = new Vector3(4, 2, 4); });
        var box = s.Body<BoxCollider>("box", new Vector3(0, 1, 0), gravity: true);
        var entries = ContactJournal.Watch(new List<string>(), box);
        s.Steps(30);
        Assert.Contains("box enter zone", entries);
        Assert.Contains(entries, e => e.StartsWith("box hit ground"));
        var resting = box.Position.Y;

        entries.Clear();
        box.DetectCollisions = false;
        s.Steps(1);
        Assert.Equal(new[] { "box left ground", "box exit zone" }, entries);
        // The ray would meet the box's top near y = 1.5 first; it reaches the ground because the
        // box is left out, and the zone because triggers are skipped by default.
        Assert.True(s.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal("ground", hit.Collider.Name);
        s.Steps(30);
        Assert.True(box.Position.Y < resting - 1, "nothing holds it up");
        // Still just the two exits: the box falls through ground and zone without a new call.
        Assert.Equal(2, entries.Count);

        // The fall's speed is cleared too, or the box would come back moving down fast.
        box.Position = new Vector3(0, 1, 0);
        box.Velocity = Vector3.Zero;
        box.DetectCollisions = true;
        s.Steps(30);
        Assert.Contains("box enter zone", entries);
        Assert.Contains(entries, e => e.StartsWith("box hit ground"));
        Assert.Equal(resting, box.Position.Y, 2);
    }

    /// <summary>
    /// The test compares the first text literally and treats anything else as the second way, so
    /// change the wording in both places.
    /// </summary>
    public static TheoryData<string> WaysOfTurningItOff => new() { "before it is bound", "while bound, its mass then changed" };

    [Theory]
    [MemberData(nameof(WaysOfTurningItOff))]
    public void A_body_turned_off_and_on_again_turns_under_a_push_as_one_never_turned_off(string way)
    {
        using var s = new PhysicsScene();
        // The rods stand 20 apart, so they cannot touch each other.
        Rigidbody Rod(string name, float x) =>
            s.Body<BoxCollider>(name, new Vector3(x, 5, 0), c => c.Size = new Vector3(0.2f, 3, 0.2f));
        var plain = Rod("plain", -10);
        plain.Mass = 4;
        var toggled = Rod("toggled", 10);
        if (way == "before it is bound")
        {
            toggled.Mass = 4;
            toggled.DetectCollisions = false;
            s.Steps(1);
        }
        else
        {
            s.Steps(1);
            toggled.DetectCollisions = false;
            // The mass changes while collisions are off, so the new value has to survive the
            // switch back on.
            toggled.Mass = 4;
        }
        toggled.DetectCollisions = true;
        s.Steps(1);

        // A push along z, 1.5 above the centre, gives a turn about x that depends on mass and
        // shape, so wrong inertia after the toggle would show as a different spin.
        foreach (var rod in new[] { plain, toggled }) rod.AddImpulseAtPosition(new Vector3(0, 0, 1), rod.Position + new Vector3(0, 1.5f, 0));
        s.Steps(1);
        Assert.Equal(plain.AngularVelocity.X, toggled.AngularVelocity.X, 4);
        Assert.Equal(plain.Velocity.Z, toggled.Velocity.Z, 4);
        // Guards against a pass in which neither rod turned.
        Assert.NotEqual(0f, plain.AngularVelocity.X);
    }
}
