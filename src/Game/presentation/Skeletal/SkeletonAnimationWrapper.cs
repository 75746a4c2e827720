using Sprintfield.Engine.Skeletal;

namespace Kelto.Animation;

/// <summary>
/// One face over the world's and the canvas's skeleton components: whichever is set (the world one when both are),
/// its common interface and its animation state taken on first use.
/// </summary>
[Serializable]
public sealed class SkeletonAnimationWrapper
{
    public WorldSkeleton? skeletonAnimation;
    public CanvasSkeleton? skeletonGraphic;

    private ISkeletonComponent? skeleton;
    private IAnimationStateComponent? stateHolder;

    public ISkeletonComponent? SkeletonAnimation => skeleton ??= (ISkeletonComponent?)skeletonAnimation ?? skeletonGraphic;

    public AnimationState? AnimationState => (stateHolder ??= (IAnimationStateComponent?)skeletonAnimation ?? skeletonGraphic)?.AnimationState;

    public bool IsNull => skeletonAnimation is null && skeletonGraphic is null;

    public SkeletonData? SkeletonDataAsset
    {
        get => SkeletonAnimation?.SkeletonData;
        set
        {
            if (SkeletonAnimation is { } component) component.SkeletonData = value;
        }
    }

    public string InitialSkinName
    {
        get => SkeletonAnimation?.InitialSkinName ?? "";
        set
        {
            if (SkeletonAnimation is { } component) component.InitialSkinName = value;
        }
    }

    public float TimeScale
    {
        get => SkeletonAnimation?.TimeScale ?? 1;
        set
        {
            if (SkeletonAnimation is { } component) component.TimeScale = value;
        }
    }

    /// <summary>With <paramref name="overwrite"/>, the skeleton is made anew from its data, in its setup pose.</summary>
    public void Initialize(bool overwrite) => SkeletonAnimation?.Initialize(overwrite);

    /// <summary>An update by 0 seconds, so the current pose shows at once.</summary>
    public void RenderFirstFrame() => SkeletonAnimation?.Update(0);
}
