using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Kelto;

/// <summary>
/// Gives an animator's float parameters their values when created: the fixed ones in list order, then each random one
/// a uniform value in [0, 1] from the global generator (so a crowd of copies does not move in step).
/// </summary>
public sealed class AnimatorValuesSetter : Component
{
    [Required] public Animator? animator;
    public List<AnimatorFloatValue> animatorFloatValues = [];
    public List<AnimatorRandomFloatValueRandom> animatorRandomFloatValues = [];

    protected override void OnCreate()
    {
        var target = animator!;
        foreach (var value in animatorFloatValues) target.SetFloat(value.FloatString, value.Value);
        foreach (var value in animatorRandomFloatValues) target.SetFloat(value.FloatString, World.Random.Value);
    }

    [Serializable]
    public sealed class AnimatorFloatValue
    {
        public string FloatString = "";
        public float Value;
    }

    [Serializable]
    public sealed class AnimatorRandomFloatValueRandom
    {
        public string FloatString = "";
    }
}
