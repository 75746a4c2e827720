/*
 * Builds the tests a transition must pass, keeping the parameter as a name hash rather than a
 * reference. The hash is not checked here: AnimatorController.Prepare later turns it into a
 * parameter index and throws if the controller has no such parameter.
 */
namespace Sprintfield.Engine.Animation;

/// <summary>One test of a transition on a parameter, addressed by its name hash.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, int ParameterHash, float Threshold = 0f)
{
    public static AnimatorCondition If(string parameter) => new(AnimatorConditionMode.If, Animator.StringToHash(parameter));
    public static AnimatorCondition IfNot(string parameter) => new(AnimatorConditionMode.IfNot, Animator.StringToHash(parameter));
    public static AnimatorCondition Greater(string parameter, float threshold) => new(AnimatorConditionMode.Greater, Animator.StringToHash(parameter), threshold);
    public static AnimatorCondition Less(string parameter, float threshold) => new(AnimatorConditionMode.Less, Animator.StringToHash(parameter), threshold);
    /// <summary>
    /// The int is kept as a float, exact up to 16,777,216 either side of zero.
    /// </summary>
    public static AnimatorCondition EqualTo(string parameter, int value) => new(AnimatorConditionMode.Equals, Animator.StringToHash(parameter), value);
    public static AnimatorCondition NotEqualTo(string parameter, int value) => new(AnimatorConditionMode.NotEqual, Animator.StringToHash(parameter), value);
}
