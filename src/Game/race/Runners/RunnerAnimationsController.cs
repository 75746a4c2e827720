using Kelto;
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
    public string isMovingBool = "IsMoving";
    public string onHitTrigger = "OnHit";
    public string isGroundedBool = "IsGrounded";
    public string didFinishRaceBool = "DidFinishRace";
    public string onRespawnTrigger = "OnRespawn";
    public string onRecoverTrigger = "OnRecover";
    public string didFinishRaceTextBool = "DidFinishRace";

    private int isMoving;
    private int onHit;
    private int isGrounded;
    private int didFinishRace;
    private int onRespawn;
    private int onRecover;
    private int didFinishRaceText;

    protected override void OnCreate()
    {
        DebugLog.Assert(animator is not null, "RunnerAnimationsController on " + Name + " has no animator");
        isMoving = Hash(animator!, isMovingBool);
        onHit = Hash(animator!, onHitTrigger);
        isGrounded = Hash(animator!, isGroundedBool);
        didFinishRace = Hash(animator!, didFinishRaceBool);
        onRespawn = Hash(animator!, onRespawnTrigger);
        onRecover = Hash(animator!, onRecoverTrigger);
        if (textAnimator is not null) didFinishRaceText = Hash(textAnimator, didFinishRaceTextBool);
    }

    public void SetIsMoving(bool value) => animator!.SetBool(isMoving, value);

    public void SetIsGrounded(bool value) => animator!.SetBool(isGrounded, value);

    public void SetDidFinishRace(bool value)
    {
        animator!.SetBool(didFinishRace, value);
        textAnimator?.SetBool(didFinishRaceText, value);
    }

    public void PlaySpawnAnimation() => animator!.SetTrigger(onRespawn);

    public void PlayHitAnimation() => animator!.SetTrigger(onHit);

    public void PlayRecoverAnimation() => animator!.SetTrigger(onRecover);

    private static int Hash(Animator target, string parameter)
    {
        var hash = Animator.StringToHash(parameter);
        DebugLog.Assert(target.Controller?.FindParameter(hash) >= 0, "Animator " + target.Name + " has no parameter " + parameter);
        return hash;
    }
}
