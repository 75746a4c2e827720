/*
 * Checks that a SkeletonCopy mirrors a source skeleton: its flips, sorting order, skin and the
 * animations it takes over. Mirrored builds both components on one object of the rig, and the
 * tests then drive the source's animation state and read the result from the copy's own
 * skeletonAnimation. xUnit makes a new instance of the class per test, so the rig is not shared
 * between tests.
 */
using Kelto.Animation;
using Sprintfield.Engine;
using Sprintfield.Engine.Skeletal;

namespace Sprintfield.Game.Tests.Presentation.Skeletal;

public sealed class SkeletonCopyTests : IDisposable
{
    private readonly SkeletalRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The locals are filled inside the Build callback, so it has to have run by the time Build
    /// returns.
    /// </summary>
    private (WorldSkeleton Source, SkeletonCopy Copy) Mirrored(float flipX, float flipY, params SkeletonCopy.AnimationMapping[] mappings)
    {
        WorldSkeleton source = null!;
        SkeletonCopy copy = null!;
        rig.Build("Figure", o =>
        {
            source = rig.Skeleton(o);
            source.InitialSkinName = "blue";
            copy = o.AddComponent<SkeletonCopy>();
            (copy.sourceSkeleton, copy.sortingOrderOffset, copy.chanceToFlipX, copy.chanceToFlipY, copy._animationMappings) = (source, 2, flipX, flipY, mappings);
        });
        return (source, copy);
    }

    /// <summary>
    /// Chances of 0 and 1 take the luck out of the flip. The last row differs per axis, so swapped
    /// axes would fail.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, -1f, -1f)]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(1f, 0f, -1f, 1f)]
    public void A_copy_flips_on_each_axis_by_its_chance(float chanceX, float chanceY, float scaleX, float scaleY)
    {
        var (_, copy) = Mirrored(chanceX, chanceY);
        var skeleton = copy.skeletonAnimation!.Skeleton!;
        Assert.Equal((scaleX, scaleY), (skeleton.ScaleX, skeleton.ScaleY));
    }

    [Fact]
    public void A_copy_is_a_child_drawn_after_its_source_in_the_same_skin_playing_what_the_source_starts()
    {
        // One alternative leaves no choice to chance: "wave" must come out as "lift", while the
        // unmapped "idle" keeps its name.
        var (source, copy) = Mirrored(0, 0, new SkeletonCopy.AnimationMapping { sourceAnimation = "wave", alternateAnimations = ["lift"] });
        var mirror = copy.skeletonAnimation!;
        Assert.Same(copy.Transform, mirror.Transform.Parent);
        Assert.Equal(source.SortingOrder + 2, mirror.SortingOrder);
        Assert.Equal("blue", mirror.Skeleton!.Skin!.Name);

        source.AnimationState!.SetAnimation(0, "idle", true);
        Assert.Equal("idle", mirror.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.True(mirror.AnimationState.GetCurrent(0)!.Loop);
        source.AnimationState.SetAnimation(1, "wave", false);
        Assert.Equal("lift", mirror.AnimationState.GetCurrent(1)!.Animation.Name);

        // Switched off, it no longer follows; back on, it takes up what the source's track 0 plays.
        copy.Enabled = false;
        source.AnimationState.SetAnimation(0, "blink", false);
        Assert.Equal("idle", mirror.AnimationState.GetCurrent(0)!.Animation.Name);
        copy.Enabled = true;
        Assert.Equal("blink", mirror.AnimationState.GetCurrent(0)!.Animation.Name);
    }
}
