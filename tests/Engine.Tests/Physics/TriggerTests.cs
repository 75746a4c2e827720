/*
 * Checks which trigger events reach a zone and the bodies that meet it, and when they arrive. Each
 * test builds a small scene, lets ContactJournal write events into a list as short sentences,
 * steps the physics and compares the whole list, so an extra, missing or misordered event fails.
 * The main theory runs one meeting through every way of parting, with End causing it and Exits
 * giving the expected sentences.
 */
using System.Numerics;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Engine.Tests.Physics;

public class TriggerTests
{
    public enum Ending { MovesOut, Deactivated, Destroyed, ColliderDisabled, ZoneDeactivated, ZoneDestroyed }

    public static TheoryData<Ending, bool> Endings => new()
    {
        // how the runner and the zone part, and whether the exit comes before the next step
        { Ending.MovesOut, false },
        { Ending.Deactivated, true },
        { Ending.Destroyed, true },
        { Ending.ColliderDisabled, true },
        { Ending.ZoneDeactivated, true },
        { Ending.ZoneDestroyed, true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Both_sides_hear_the_enter_once_and_the_exit_however_they_part(Ending ending, bool atOnce)
    {
        using var s = new PhysicsScene();
        var zone = s.Static<BoxCollider>("zone", Vector3.Zero, b => b.Size = new Vector3(4, 4, 4), layer: 2);
        zone.IsTrigger = true;
        // The body sits one unit down and its capsule one unit up, so the collider's centre lands
        // on the zone's centre at the origin.
        var runner = s.Body<CapsuleCollider>("runner", new Vector3(0, -1, 0), c => c.Center = new Vector3(0, 1, 0));
        var events = ContactJournal.Watch([], zone, runner);
        var bystander = s.Body<SphereCollider>("bystander", new Vector3(10, 0, 0));
        // Writes into the same list, so an event for this far-off body would break the exact
        // comparisons below.
        ContactJournal.Watch(events, bystander);

        s.Steps(3);
        Assert.Equal(["zone enter runner", "runner enter zone"], events);
        events.Clear();

        End(ending, runner, zone);
        // Moving away is only noticed by a step, while the other endings must have raised their
        // exit by the time End returns.
        if (!atOnce) s.Steps(1);

        Assert.Equal(Exits(ending), events);
        // Two further steps show that the exit is not raised a second time.
        s.Steps(2);
        Assert.Equal(Exits(ending), events);
        Assert.Equal(Vector3.Zero, runner.Velocity); // a trigger never pushes
    }

    [Fact]
    public void The_listener_on_a_body_hears_about_triggers_met_by_its_child_colliders()
    {
        using var s = new PhysicsScene();
        var zone = s.Static<SphereCollider>("zone", Vector3.Zero, b => b.IsTrigger = true);
        var body = new SceneObject("body").AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Transform.Position = new Vector3(3, 0, 0);
        var foot = new SceneObject("foot", body.Transform).AddComponent<SphereCollider>();
        // The foot's world X is 3 - 3 = 0, inside the zone, while the body itself stays at 3; the
        // event still names the body.
        foot.Transform.LocalPosition = new Vector3(-3, 0, 0);
        var events = ContactJournal.Watch([], body);

        s.Steps(1);
        Assert.Equal(["body enter zone"], events);
        Assert.Same(body, foot.AttachedRigidbody);
        Assert.Null(zone.AttachedRigidbody);
    }

    [Fact]
    public void Layers_that_do_not_collide_meet_no_trigger()
    {
        using var s = new PhysicsScene();
        var zone = s.Static<SphereCollider>("zone", Vector3.Zero, b => b.IsTrigger = true, layer: 5);
        var ball = s.Body<SphereCollider>("ball", Vector3.Zero, layer: 6);
        var events = ContactJournal.Watch([], zone);
        // The pair is given as 6, 5 here and as 5, 6 below, so the order of the two layers must
        // not matter.
        s.Physics.SetLayerCollision(6, 5, false);

        s.Steps(2);
        Assert.Empty(events);

        s.Physics.SetLayerCollision(5, 6, true);
        // Nothing has moved, so the enter comes from the layer change alone.
        s.Steps(1);
        Assert.Equal(["zone enter ball"], events);
    }

    private static void End(Ending ending, Rigidbody runner, Collider zone)
    {
        switch (ending)
        {
            case Ending.MovesOut: runner.Position = new Vector3(0, 20, 0); break;
            case Ending.Deactivated: runner.SceneObject.SetActive(false); break;
            case Ending.Destroyed: SceneObject.DestroyNow(runner.SceneObject); break;
            case Ending.ColliderDisabled: runner.GetComponent<Collider>()!.Enabled = false; break;
            case Ending.ZoneDeactivated: zone.SceneObject.SetActive(false); break;
            case Ending.ZoneDestroyed: SceneObject.DestroyNow(zone.SceneObject); break;
        }
    }

    /// <summary>The side that went away hears nothing more; a side merely without its collider still does.</summary>
    private static List<string> Exits(Ending ending) => ending switch
    {
        Ending.Deactivated or Ending.Destroyed => ["zone exit runner"],
        Ending.ZoneDeactivated or Ending.ZoneDestroyed => ["runner exit zone"],
        _ => ["zone exit runner", "runner exit zone"],
    };
}
