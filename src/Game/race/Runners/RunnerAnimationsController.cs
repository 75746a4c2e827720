using Kelto;
using Kelto.EditorGadgets;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Product;

/// <summary>
/// Drives a runner's animator (and the name label's, when there is one) through named parameters, hashed once.
/// Every parameter must exist on its animator: a missing one is a content error, caught when the component is created.
/// </summary>
public sealed class RunnerAnimationsController : Component
{
    [Required] public Animator? animator;
    public Animator? textAnimator;
    public AnimatorParameter isMovingBool = new("IsMoving");
    public AnimatorParameter onHitTrigger = new("OnHit");
    public AnimatorParameter isGroundedBool = new("IsGrounded");
    public AnimatorParameter didFinishRaceBool = new("DidFinishRace");
    public AnimatorParameter onRespawnTrigger = new("OnRespawn");
    public AnimatorParameter onRecoverTrigger = new("OnRecover");
    public AnimatorParameter didFinishRaceTextBool = new("DidFinishRace");

    protected override void OnCreate()
    {
        DebugLog.Assert(animator is not null, "RunnerAnimationsController on " + Name + " has no animator");
        foreach (var parameter in new[] { isMovingBool, onHitTrigger, isGroundedBool, didFinishRaceBool, onRespawnTrigger, onRecoverTrigger })
        {
            parameter.AssertExists(animator!);
            parameter.CacheHash();
        }
        if (textAnimator is null) return;
        didFinishRaceTextBool.AssertExists(textAnimator);
        didFinishRaceTextBool.CacheHash();
    }

    public void SetIsMoving(bool value) => animator!.SetBool(isMovingBool, value);

    public void SetIsGrounded(bool value) => animator!.SetBool(isGroundedBool, value);

    public void SetDidFinishRace(bool value)
    {
        animator!.SetBool(didFinishRaceBool, value);
        textAnimator?.SetBool(didFinishRaceTextBool, value);
    }

    public void PlaySpawnAnimation() => animator!.SetTrigger(onRespawnTrigger);

    public void PlayHitAnimation() => animator!.SetTrigger(onHitTrigger);

    public void PlayRecoverAnimation() => animator!.SetTrigger(onRecoverTrigger);
}
