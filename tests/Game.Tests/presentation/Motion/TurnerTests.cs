/*
 * Checks three small components: Rotator and FixedWorldRotation, which turn the transforms in
 * their lists as frames run, and CollisionRelayer, which hands trigger notifications to another
 * object. The first two are judged by the rotations left after some frames. The relayer's handlers
 * are called directly, so no physics step is needed, and a Listener records what reaches it.
 */
using System.Numerics;
using Kelto.Gameplay;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Presentation.Motion;

public sealed class TurnerTests : IDisposable
{
    private readonly CoreTestWorld test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(true, 1f, 90f)]
    [InlineData(true, 0f, 0f)]   // scaled time stands still
    [InlineData(false, 0f, 90f)] // real time goes on
    public void A_rotator_turns_its_objects_about_their_own_axis_at_its_speed(bool useTimeScale, float timeScale, float degrees)
    {
        // Tilted by 90 degrees, its own y axis lies along the world's z axis; the flat object
        // alone could not tell a turn about its own axis from one about the world's.
        var tilted = Object("Tilted");
        tilted.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var flat = Object("Flat");
        var rotator = new SceneObject("Rotator", test.World.Scenes.ActiveScene).AddComponent<Rotator>();
        // The null entry must be passed over without stopping the turn of the others.
        rotator.Transforms = [tilted, flat, null];
        rotator.Speed = 90;
        rotator.aroundAxis = Vector3.UnitY;
        rotator.useTimeScale = useTimeScale;
        test.World.Time.TimeScale = timeScale;

        // Sixty frames make one second, so a speed of 90 gives 90 degrees.
        test.Frames(60);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
        Assert.Equal(turn, flat.Rotation, Near.Default);
        // The right-hand factor applies first, so the turn happens in the object's own frame
        // before the tilt. A turn about the world's axis would stand on the left.
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2) * turn, tilted.Rotation, Near.Default);
    }

    [Fact]
    public void A_fixed_world_rotation_holds_the_roll_whatever_its_parent_does()
    {
        var parent = Object("Plane");
        var label = Object("Label");
        label.SetParent(parent);
        var holder = new SceneObject("Holder", test.World.Scenes.ActiveScene).AddComponent<FixedWorldRotation>();
        holder.Transforms = [label];
        holder.Rotation = 15;

        parent.EulerAnglesDegrees = new Vector3(0, 40, 70);
        test.Frames(1);

        // Only the roll is held: the yaw of 40 still comes from the parent, while its roll of 70
        // gives way to 15.
        Assert.Equal(new Vector3(0, 40, 15), label.EulerAnglesDegrees, new Near(1e-3f));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_relayer_passes_a_notification_on_when_both_its_switches_are_on(bool group, bool own, int relayed)
    {
        var listener = new SceneObject("Logic", test.World.Scenes.ActiveScene).AddComponent<Listener>();
        var sensor = new SceneObject("Sensor", test.World.Scenes.ActiveScene);
        var relayer = sensor.AddComponent<CollisionRelayer>();
        relayer.relayerTo = listener.SceneObject;
        relayer.relayTrigger = group;
        relayer.relayTriggerEnter = own;
        relayer.relayTriggerExit = true;
        var actions = 0;
        relayer.action = () => actions++;
        var other = new SceneObject("Ball", test.World.Scenes.ActiveScene).AddComponent<SphereCollider>();

        relayer.OnTriggerEnter(other);
        // Relaying of stay is not switched on here, so even in the row where enter gets through,
        // this call must reach neither the listener nor the action.
        relayer.OnTriggerStay(other);

        Assert.Equal(relayed, listener.Entered.Count);
        Assert.Equal(relayed, actions);
        Assert.Empty(listener.Stayed);
    }

    [Fact]
    public void A_relayer_told_to_relay_to_its_own_object_does_not_call_itself()
    {
        var sensor = new SceneObject("Sensor", test.World.Scenes.ActiveScene);
        var listener = sensor.AddComponent<Listener>();
        var relayer = sensor.AddComponent<CollisionRelayer>();
        relayer.relayerTo = sensor;
        relayer.relayTrigger = relayer.relayTriggerExit = true;

        // The relayer sits on the object it relays to, so handing the call to itself would repeat
        // without end. The listener beside it must still hear it, exactly once.
        relayer.OnTriggerExit(sensor.AddComponent<BoxCollider>());

        Assert.Single(listener.Exited);
    }

    private Transform Object(string name) => new SceneObject(name, test.World.Scenes.ActiveScene).Transform;

    /// <summary>
    /// Keeps a list for each kind of notification, so a test can tell a repeated call from one
    /// delivered as the wrong kind.
    /// </summary>
    private sealed class Listener : Component, ITriggerHandler
    {
        public readonly List<Collider> Entered = [];
        public readonly List<Collider> Stayed = [];
        public readonly List<Collider> Exited = [];

        public void OnTriggerEnter(Collider other) => Entered.Add(other);

        public void OnTriggerStay(Collider other) => Stayed.Add(other);

        public void OnTriggerExit(Collider other) => Exited.Add(other);
    }
}
