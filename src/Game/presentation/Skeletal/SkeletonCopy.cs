/*
 * OnCreate builds the child skeleton and the mapping table once; each enabling then subscribes to
 * the source state's Start event, takes over the skin, rolls the flips and joins what track 0 is
 * playing. From then on OnSourceStarted repeats the skin check and plays the matching animation
 * for each start, on the same track. Disabling unsubscribes, so the copy follows nothing new while
 * it is off.
 */
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Skeletal;

namespace Kelto.Animation;

/// <summary>
/// A second skeleton, a child of this object, that mirrors a world skeleton: same data and skin, drawn
/// <see cref="sortingOrderOffset"/> orders after it, flipped at random on each axis each time it is enabled, and
/// playing what the source starts (or one of the mapped alternatives).
/// </summary>
public sealed partial class SkeletonCopy : KeltoBehaviour
{
    [Required] public WorldSkeleton? sourceSkeleton;
    public int sortingOrderOffset;
    public float chanceToFlipX;
    public float chanceToFlipY;
    public AnimationMapping[] _animationMappings = [];
    public WorldSkeleton? skeletonAnimation;

    private readonly Dictionary<string, string[]> animationMappings = new();
    private AnimationState? subscribed;

    protected override void OnCreate()
    {
        if (sourceSkeleton is not { } source) return;
        source.Initialize(false);
        var copy = new SceneObject(source.Name, Transform).AddComponent<WorldSkeleton>();
        copy.SkeletonData = source.SkeletonData;
        copy.InitialSkinName = source.InitialSkinName;
        copy.TimeScale = source.TimeScale;
        // Comes after the data and initial skin are assigned, because the skeleton is built from
        // them.
        copy.Initialize(false);
        copy.SortingOrder = source.SortingOrder + sortingOrderOffset;
        skeletonAnimation = copy;
        foreach (var mapping in _animationMappings) animationMappings[mapping.sourceAnimation] = mapping.alternateAnimations;
    }

    protected override void OnEnable()
    {
        // Drops any subscription still held, so one start is never handled twice.
        Unsubscribe();
        if (sourceSkeleton?.AnimationState is not { } state || sourceSkeleton.Skeleton is not { } source || skeletonAnimation?.Skeleton is not { } copy) return;
        subscribed = state;
        state.Start += OnSourceStarted;
        TakeSkin(source, copy);
        // Multiplying keeps the source's own flip: a source at -1 gives 1 when flipped and -1 when
        // not.
        copy.ScaleX = source.ScaleX * (RandomUtils.RandBool(chanceToFlipX) ? -1 : 1);
        copy.ScaleY = source.ScaleY * (RandomUtils.RandBool(chanceToFlipY) ? -1 : 1);
        // An animation already running raised its Start before the subscription, so it is picked
        // up here. Only track 0 is, and its time is not carried over.
        if (state.GetCurrent(0) is { } playing) Play(playing);
    }

    protected override void OnDisable() => Unsubscribe();

    private void OnSourceStarted(TrackEntry entry)
    {
        if (sourceSkeleton?.Skeleton is { } source && skeletonAnimation?.Skeleton is { } copy) TakeSkin(source, copy);
        Play(entry);
    }

    private static void TakeSkin(Skeleton source, Skeleton copy)
    {
        // Leaving early on an equal skin spares the copy a pose reset at every animation start.
        if (copy.Skin == source.Skin) return;
        copy.SetSkin(source.Skin);
        copy.SetToSetupPose();
    }

    private void Play(TrackEntry entry)
    {
        if (skeletonAnimation?.AnimationState is not { } state) return;
        var name = entry.Animation.Name;
        // An unmapped animation, or one mapped to an empty list, plays under its own name.
        if (animationMappings.TryGetValue(name, out var alternatives) && alternatives.Length > 0) name = RandomUtils.ChooseRandom(alternatives);
        try
        {
            state.SetAnimation(entry.TrackIndex, name, entry.Loop);
        }
        catch (ArgumentException e)
        {
            DebugLog.LogError(Name + " copy of " + sourceSkeleton!.Name + " Error: " + e.Message);
        }
    }

    private void Unsubscribe()
    {
        if (subscribed is not null) subscribed.Start -= OnSourceStarted;
        subscribed = null;
    }
}
