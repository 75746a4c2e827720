/*
 * Every way of playing ends in the SetAnimation that takes a name, which hands the animation to
 * the skeleton's state and then records it through the subclass's SetCurrentAnimation. OnCreate
 * initialises the skeleton and indexes the configs by name, and OnStart relies on both when it
 * subscribes to Complete. OnAnimationComplete then looks up the finished animation and may call
 * StopAnimation, SetSkin or SetAnimation again, so configs can chain from one animation to the
 * next.
 */
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Skeletal;

namespace Kelto.Animation;

/// <summary>
/// Plays named animations on a skeleton (world or canvas) and remembers what each track was asked to play. An
/// animation with a sequence config may hide the object when it completes, or play a next animation (in another
/// skin) or stop a track, and play sounds when it starts and completes. A completion is ignored when the
/// animation was already replaced on its track.
/// </summary>
public abstract partial class SkeletonAnimationPlayer : KeltoBehaviour
{
    [Required] public SkeletonAnimationWrapper? skeletonAnimation;
    public SequenceConfig[]? _sequenceConfigs;
    public bool resetOnDisable;

    protected Dictionary<string, SequenceConfig>? sequenceConfigs;
    /// <summary>
    /// The state object that was subscribed to, kept so that OnDestroyed detaches the handler from
    /// that same object.
    /// </summary>
    private AnimationState? subscribed;

    public abstract void SetCurrentAnimation(string? animation, int track);

    public abstract string? GetCurrentAnimation(int track);

    public void SetAnimation(AnimationPlayConfig config) => SetAnimation(config.name, config.loop, config.track);

    public void SetAnimation(string animation, bool loop, int track)
    {
        // The message is made only when it is needed: this runs with every animation played.
        if (skeletonAnimation?.AnimationState is not { } state)
        {
            DebugLog.Assert(false, SceneObject.PathInHierarchy(10) + ": the skeleton has not been initialised yet; Initialize(false) initialises it");
            return;
        }
        try
        {
            state.SetAnimation(track, animation, loop);
        }
        catch (Exception e)
        {
            var skin = skeletonAnimation.SkeletonAnimation?.Skeleton?.Skin?.Name ?? skeletonAnimation.InitialSkinName;
            DebugLog.LogError(Name + " skin: " + skin + " Error: " + e.Message);
            return;
        }
        // Reached only when the state took the animation: a failed call leaves the record as it
        // was and plays no start sound.
        SetCurrentAnimation(animation, track);
        if (sequenceConfigs is not null && sequenceConfigs.TryGetValue(animation, out var config)) config.soundOnStart?.Play();
    }

    public void SetAnimationIfNotCurrent(AnimationPlayConfig config) => SetAnimationIfNotCurrent(config.name, config.loop, config.track);

    public void SetAnimationIfNotCurrent(string animation, bool loop, int track)
    {
        // Only names are compared, so asking for the current animation with a different loop flag
        // changes nothing.
        if (GetCurrentAnimation(track) != animation) SetAnimation(animation, loop, track);
    }

    public void SetAnimationIfNotPlaying(string animation, bool loop, int track)
    {
        // Asks the skeleton's track itself instead of the record; an empty track gives null, so
        // the animation is played.
        if (GetCurrent(track) != animation) SetAnimation(animation, loop, track);
    }

    /// <summary>The name of what the skeleton's track holds, or null.</summary>
    public string? GetCurrent(int track) => skeletonAnimation?.AnimationState?.GetCurrent(track)?.Animation.Name;

    public void StopAnimation(int track)
    {
        SetCurrentAnimation(null, track);
        skeletonAnimation?.AnimationState?.ClearTrack(track);
    }

    public void SetSkin(string skin, bool resetPose, bool setAsInitialSkin)
    {
        if (skeletonAnimation is null) return;
        // Stored before the skeleton is looked up, so the initial skin is kept even while there is
        // no skeleton to change.
        if (setAsInitialSkin) skeletonAnimation.InitialSkinName = skin;
        if (skeletonAnimation.SkeletonAnimation?.Skeleton is not { } skeleton) return;
        try
        {
            skeleton.SetSkin(skin);
        }
        catch (ArgumentException e)
        {
            DebugLog.LogError(Name + " skin: " + skin + " Error: " + e.Message);
            return;
        }
        if (resetPose) skeleton.SetToSetupPose();
    }

    /// <summary>The animation's length in seconds, 0 when the skeleton has none of that name.</summary>
    public float GetAnimationDuration(string animationName) =>
        skeletonAnimation?.SkeletonDataAsset?.FindAnimation(animationName)?.Duration ?? 0;

    public void SetTrackTime(float secondsFromStart, int track)
    {
        if (skeletonAnimation?.AnimationState?.GetCurrent(track) is { } entry) entry.TrackTime = secondsFromStart;
    }

    public float GetTrackEndTime(int track) => skeletonAnimation?.AnimationState?.GetCurrent(track)?.AnimationEnd ?? 0;

    public void SetAnimationTimeScale(float timeScale)
    {
        if (skeletonAnimation is not null) skeletonAnimation.TimeScale = timeScale;
    }

    protected override void OnCreate()
    {
        skeletonAnimation?.Initialize(false);
        if (_sequenceConfigs is { Length: > 0 })
        {
            sequenceConfigs = new Dictionary<string, SequenceConfig>();
            // When two configs share a name, the later one in the array wins.
            foreach (var config in _sequenceConfigs) sequenceConfigs[config.name] = config;
        }
    }

    protected override void OnStart()
    {
        DebugLog.Assert(skeletonAnimation is { IsNull: false }, "SkeletonAnimation not assigned! " + Name);
        // Without configs a completion has nothing to trigger, so no handler is attached.
        if (sequenceConfigs is null || skeletonAnimation!.AnimationState is not { } state) return;
        subscribed = state;
        state.Complete += OnAnimationComplete;
    }

    protected override void OnDisable()
    {
        if (resetOnDisable) skeletonAnimation?.Initialize(true);
    }

    protected override void OnDestroyed()
    {
        if (subscribed is not null) subscribed.Complete -= OnAnimationComplete;
        subscribed = null;
        base.OnDestroyed();
    }

    private void OnAnimationComplete(TrackEntry entry)
    {
        var name = entry.Animation.Name;
        // If "attack" completes on track 1 after "idle" has replaced it there, GetCurrent(1) gives
        // "idle" and the completion is dropped, so its follow-up cannot cut "idle" short.
        if (entry.TrackTime > entry.TrackEnd || GetCurrent(entry.TrackIndex) != name) return;
        if (sequenceConfigs is null || !sequenceConfigs.TryGetValue(name, out var config)) return;
        if (config.hideOnComplete)
        {
            // Hiding ends the handling: the next sequence and the completion sound of the same
            // config are skipped.
            SceneObject.SetActive(false);
            return;
        }
        if (config.nextSequence is { } next)
        {
            // Stopping takes precedence over a name in the same config. With neither set, nothing
            // new plays but the completion sound still does.
            if (next.stopTrack) StopAnimation(next.track);
            else if (!string.IsNullOrEmpty(next.name))
            {
                // The skin goes first so that the pose reset comes before the next animation
                // starts; passing false leaves the initial skin name alone.
                if (next.changeSkin) SetSkin(next.skin, next.resetPose, false);
                SetAnimation(next.name, next.loop, next.track);
            }
        }
        config.soundOnComplete?.Play();
    }
}
