namespace Kelto.Animation;

/// <summary>
/// A player of any track, remembering per track what it was asked to play, that plays a set of animations (one per
/// name) each time it is enabled.
/// </summary>
public sealed class SkeletonMultiAnimationPlayer : SkeletonAnimationPlayer
{
    public List<string?> currentAnimation = new();
    public AnimationPlayConfig[]? _sequencesOnEnable;

    private Dictionary<string, AnimationPlayConfig>? sequencesOnEnable;

    public override void SetCurrentAnimation(string? animation, int track)
    {
        while (currentAnimation.Count <= track) currentAnimation.Add(null);
        currentAnimation[track] = animation;
    }

    public override string? GetCurrentAnimation(int track) => track >= 0 && track < currentAnimation.Count ? currentAnimation[track] : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_sequencesOnEnable is not { Length: > 0 }) return;
        sequencesOnEnable = new Dictionary<string, AnimationPlayConfig>();
        foreach (var config in _sequencesOnEnable) sequencesOnEnable[config.name] = config;
    }

    protected override void OnEnable()
    {
        if (sequencesOnEnable is null) return;
        foreach (var config in sequencesOnEnable.Values) SetAnimation(config.name, config.loop, config.track);
    }
}
