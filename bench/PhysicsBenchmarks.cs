using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Bench;

/// <summary>
/// One physics step of a race: 40 runner capsules on a track of 200 static boxes (floor pieces, walls and
/// obstacles) with 30 triggers; each runner casts its ground ray and queries its neighbours within 5 units
/// every step. Runners that reach the end go back to the start in formation, so the race never runs dry.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Track = 1, Zones = 2, Runners = 3;
    private const float SegmentLength = 8f;
    private const int Segments = 50;

    private ManualClock clock = null!;
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        world = new World(clock, new LogSink(TextWriter.Null), new GlobalRandom(1));
        world.Scenes.Register("Race", BuildRace);
        world.Scenes.LoadScene("Race");
        for (var i = 0; i < 200; i++) Step(); // settle: bodies bound, buffers grown
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Step()
    {
        clock.Advance(GameTime.DefaultFixedDelta);
        world.RunFrame();
    }

    private static void BuildRace(Scene scene)
    {
        for (var i = 0; i < Segments; i++)
        {
            var z = i * SegmentLength;
            Box(scene, "floor", new Vector3(0, -0.5f, z), new Vector3(12, 1, SegmentLength));
            Box(scene, "wall", new Vector3(-6.5f, 1, z), new Vector3(1, 3, SegmentLength));
            Box(scene, "wall", new Vector3(6.5f, 1, z), new Vector3(1, 3, SegmentLength));
            Box(scene, "obstacle", new Vector3(i % 2 == 0 ? -5 : 5, 0.5f, z), new Vector3(1, 1, 1));
        }
        for (var i = 0; i < 30; i++)
        {
            var zone = Box(scene, "zone", new Vector3(0, 1, 6 + i * 13), new Vector3(12, 2, 1));
            zone.IsTrigger = true;
            zone.SceneObject.Layer = Zones;
        }
        var neighbours = new Collider[30];
        for (var i = 0; i < 40; i++)
        {
            var obj = new SceneObject($"runner{i}", scene) { Layer = Runners };
            obj.Transform.Position = new Vector3(i % 8 - 3.5f, 0, i / 8 * 1.5f);
            obj.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 1.7f, Center = new Vector3(0, 0.85f, 0) });
            obj.AddComponent(new Rigidbody { Constraints = RigidbodyConstraints.FreezeRotation });
            obj.AddComponent(new RunnerProbe { Neighbours = neighbours });
        }
    }

    private static BoxCollider Box(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var obj = new SceneObject(name, scene) { Layer = Track };
        obj.Transform.Position = position;
        return (BoxCollider)obj.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>What a runner asks of physics each step, and the way back to the start at the end of the track.</summary>
    private sealed class RunnerProbe : Component, ITriggerHandler, ICollisionHandler
    {
        public Collider[] Neighbours = [];
        public int Grounded, Near, Zones, Contacts;
        private Rigidbody body = null!;

        protected override void OnStart() => body = GetComponent<Rigidbody>()!;

        protected override void OnFixedStep()
        {
            var physics = World.Physics;
            var position = body.Position;
            if (position.Z > (Segments - 2) * SegmentLength) body.Position = position - new Vector3(0, 0, (Segments - 4) * SegmentLength);
            if (physics.Raycast(position + Vector3.UnitY, -Vector3.UnitY, 3, 1 << Track, out _)) Grounded++;
            Near += physics.OverlapSphere(position, 5, Neighbours, 1 << Runners);
            body.Velocity = new Vector3(0, body.Velocity.Y, 5);
        }

        public void OnTriggerEnter(Collider other) => Zones++;
        public void OnCollisionEnter(Collision collision) => Contacts++;
    }
}
