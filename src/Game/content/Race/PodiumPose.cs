using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Sprintfield.Game.Content;

/// <summary>A podium figure cheers each time it appears, as a runner does past the finish.</summary>
public sealed class PodiumPose : Component
{
    [Required] public Animator? animator;

    protected override void OnEnable() => animator?.SetBool(RunnerAnimations.DidFinishRace, true);
}
