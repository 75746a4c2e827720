namespace Kelto.Animation;

/// <summary>A player of track 0 only, remembering the one animation it was asked to play there.</summary>
public sealed class SkeletonSingleAnimationPlayer : SkeletonAnimationPlayer
{
    public string? currentAnimation;

    public override void SetCurrentAnimation(string? animation, int track)
    {
        AssertTrack(track);
        currentAnimation = animation;
    }

    public override string? GetCurrentAnimation(int track)
    {
        AssertTrack(track);
        return currentAnimation;
    }

    private static void AssertTrack(int track)
    {
        if (track != 0) DebugLog.Assert(false, "Can't use track " + track + " in a SkeletonSingleAnimationPlayer");
    }
}
