using Kelto.EditorGadgets;
using Sprintfield.Engine.Animation;

namespace Kelto.UI;

/// <summary>An animator trigger set after a delay of scaled game seconds.</summary>
[Serializable]
public sealed class DelayedAnimationTrigger
{
    public Animator? animatorComponent;
    public AnimatorParameter triggerParam = new();
    public float delay;
}
