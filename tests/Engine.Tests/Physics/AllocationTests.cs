/*
 * Verifies that physics steps create no garbage once their buffers have grown. Eight runners move
 * along one track through trigger zones while their components cast rays, query overlaps and count
 * callbacks. A first batch of steps warms everything up, the second is measured, and the counters
 * then prove that contacts really took place.
 */
using System.Numerics;
using Sprintfield.Engine.Physics;
using Sprintfield.Testing;

namespace Sprintfield.Engine.Tests.Physics;

/// <summary>
/// xUnit does not run tests of the same collection in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public class AllocationTests
{
    // One long track box: Jitter2 itself allocates a little whenever a new solid contact begins (a runner
    // crossing onto the next box), which is not ours to remove; trigger pairs come and go here all the time.
    [Fact]
    public void Steps_with_contacts_triggers_rays_and_overlaps_allocate_nothing_once_warm()
    {
        using var s = new PhysicsScene();
        s.Static<BoxCollider>("track", new Vector3(0, -0.5f, 90), PhysicsScene.Ground, layer: 1);
        // Zones are 4 units apart and 20 wide, so the runners, spread from x = -6 to 4.5, all pass
        // through them.
        for (var i = 0; i < 40; i++)
            s.Static<BoxCollider>($"zone{i}", new Vector3(0, 1, i * 4), b => { b.Size = new Vector3(20, 2, 1); b.IsTrigger = true; }, layer: 2);
        // The steering components share this buffer, so its contents last only until the next
        // query. It has room for more than the eight runners.
        var buffer = new Collider[30];
        for (var i = 0; i < 8; i++)
        {
            var runner = BodyTests.Runner(s, new Vector3(i * 1.5f - 6, 0, 0));
            runner.SceneObject.Layer = 3;
            var steering = runner.SceneObject.AddComponent<Steering>();
            steering.Neighbours = buffer;
            runner.SceneObject.AddComponent<Counter>();
        }

        // At 5 units a second and 0.02 s a step, each batch covers about 10 units, so zones are
        // entered and left during the measured one as well.
        s.Steps(100);
        var allocated = Allocations.Of(() => s.Steps(100));

        Assert.Equal(0, allocated);
        var counts = s.World.FindAll<Counter>();
        // Without this, a scene in which nothing touched would pass with zero allocations.
        Assert.All(counts, c => Assert.True(c.Triggers > 0 && c.Collisions > 0, "the runners met zones and the track"));
    }

    private sealed class Steering : Component
    {
        public Collider[] Neighbours = [];
        public int Seen;
        private Rigidbody body = null!;

        /// <summary>
        /// Looked up once, which keeps the component search out of the measured steps.
        /// </summary>
        protected override void OnStart() => body = GetComponent<Rigidbody>()!;

        protected override void OnFixedStep()
        {
            var physics = World.Physics;
            // The mask selects layer 1, the track, so the ray starting inside the runner's own
            // capsule cannot report the runner or a zone.
            if (physics.Raycast(body.Position + Vector3.UnitY, -Vector3.UnitY, 3, 1 << 1, out _))
                body.Velocity = new Vector3(0, body.Velocity.Y, 5);
            // Layer 3 holds just the runners, so track and zones do not take up places in the
            // buffer.
            Seen = physics.OverlapSphere(body.Position, 5, Neighbours, 1 << 3);
        }
    }

    private sealed class Counter : Component, ITriggerHandler, ICollisionHandler
    {
        public int Triggers;
        public int Collisions;

        public void OnTriggerEnter(Collider other) => Triggers++;
        public void OnTriggerExit(Collider other) => Triggers++;
        public void OnCollisionEnter(Collision collision) => Collisions++;
        public void OnCollisionStay(Collision collision) => Collisions++;
    }
}
