namespace Sprintfield.Engine.Animation;

/// <summary>
/// Where a layer's playback stands. <see cref="NormalizedTime"/> counts whole passes: 2.25 is a quarter into the
/// third loop, and a clip that does not loop goes on past 1 while it holds its last pose.
/// </summary>
public readonly record struct AnimatorStateInfo(int FullPathHash, int ShortNameHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>Whether this is the state of that name or full path ("Layer.State").</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return hash == FullPathHash || hash == ShortNameHash;
    }
}
