using BenchmarkDotNet.Attributes;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.Tests.Skeletal;

namespace Sprintfield.Bench;

/// <summary>
/// One frame of a skeleton of 30 bones playing two tracks: the animation state moves on, both tracks pose the
/// bones and slots, the world transforms are worked out and the draw data (corners, page coordinates, colours,
/// triangles) is built. The target is under 20 µs and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class SkeletonBenchmarks
{
    private Skeleton skeleton = null!;
    private AnimationState state = null!;
    private readonly SkeletonDrawData drawData = new();

    [GlobalSetup]
    public void Setup()
    {
        var data = ThirtyBoneSkeleton.Data();
        skeleton = new Skeleton(data);
        state = new AnimationState(data);
        state.SetAnimation(0, "walk", true);
        state.SetAnimation(1, "breathe", true);
        for (var i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public int Frame()
    {
        state.Update(1f / 60);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        drawData.Build(skeleton);
        return drawData.IndexCount;
    }
}
