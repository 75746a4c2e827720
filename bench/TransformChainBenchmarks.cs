using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Bench;

/// <summary>
/// World-space reads of a transform below a chain of parents, each placed, turned and scaled, as a track piece sits
/// under its segment and the stage. Every read walks the whole chain; the static colliders' pose check pays one
/// <see cref="LocalToWorld"/> per collider per physics step.
/// </summary>
public class TransformChainBenchmarks
{
    private World world = null!;
    private Transform leaf = null!;

    [Params(0, 1, 3, 6)]
    public int Depth { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new ManualClock(), new LogSink(TextWriter.Null), new GlobalRandom(1));
        world.Scenes.Register("Chain", scene =>
        {
            Transform? parent = null;
            for (var i = 0; i <= Depth; i++)
            {
                var link = new SceneObject($"link{i}", scene).Transform;
                if (parent is not null) link.SetParent(parent, worldPositionStays: false);
                link.LocalPosition = new Vector3(0.5f, 0, 8 * i);
                link.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f * i, 0, 0);
                link.LocalScale = new Vector3(1, 1, 1.5f);
                parent = link;
            }
            leaf = parent!;
        });
        world.Scenes.LoadScene("Chain");
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public Matrix4x4 LocalToWorld() => leaf.LocalToWorld;

    [Benchmark]
    public Vector3 Position() => leaf.Position;

    [Benchmark]
    public Quaternion Rotation() => leaf.Rotation;
}
