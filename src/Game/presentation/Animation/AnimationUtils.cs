using Kelto.Utils;
using Sprintfield.Engine.Animation;

namespace Kelto.Animation;

/// <summary>Plays animator states by hash, from the start, a given point or a random point of the state.</summary>
public static class AnimationUtils
{
    /// <summary>A state hash that stands for the state the layer is in now.</summary>
    public const int CurrentState = int.MinValue;

    private static readonly FloatRange WholeState = new(0, 1);

    /// <summary>The full-path hash ("Layer.State") of the layer's current state.</summary>
    public static int GetCurrentStateHash(Animator animator, int layerIndex) => animator.GetCurrentStateInfo(layerIndex).FullPathHash;

    public static void Play(Animator animator, int stateHash, int layerIndex) =>
        animator.Play(Resolve(animator, stateHash, layerIndex), layerIndex);

    /// <param name="time">Normalised: 0 is the start of the state, 1 its end.</param>
    public static void PlayFromNormalizedTime(Animator animator, float time, int stateHash, int layerIndex) =>
        animator.Play(Resolve(animator, stateHash, layerIndex), layerIndex, time);

    /// <summary>From a point drawn uniformly over the whole state, both ends included.</summary>
    public static void PlayFromRandomTime(Animator animator, int stateHash, int layerIndex) =>
        PlayFromNormalizedTime(animator, RandomUtils.Range(WholeState), stateHash, layerIndex);

    public static void PlayFromRandomTimeInRange(Animator animator, float minAnimationTime, float maxAnimationTime, int stateHash, int layerIndex) =>
        PlayFromNormalizedTime(animator, RandomUtils.Range(new FloatRange(minAnimationTime, maxAnimationTime)), stateHash, layerIndex);

    // "Any layer" has no current state of its own: the marker then means the first layer's.
    private static int Resolve(Animator animator, int stateHash, int layerIndex) =>
        stateHash == CurrentState ? GetCurrentStateHash(animator, Math.Max(layerIndex, 0)) : stateHash;
}
