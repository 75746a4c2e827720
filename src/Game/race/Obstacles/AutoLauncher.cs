using System.Numerics;
using Kelto.Audio;
using Kelto.EditorGadgets;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Product;

/// <summary>
/// A launch pad that throws every runner that touches it by <see cref="launchVector"/>, or, with
/// <see cref="triggerRagdoll"/>, knocks it down as if hit at that speed; the pad's animator hears the touch.
/// </summary>
public sealed class AutoLauncher : Component, ILauncher
{
    [Required] public Animator? animatorComponent;
    public Vector3 launchVector;
    public bool triggerRagdoll;
    public AnimatorParameter touchTrigger = new("Touch");
    public AudioEvent? launchSound;

    public Vector3 LaunchVector => launchVector;

    protected override void OnCreate() => touchTrigger.AssertExists(animatorComponent!);

    public void OnLauncherTouched(Runner runner)
    {
        // The hit is placed on the runner: an impulse at a point far from the body would set every part spinning.
        if (triggerRagdoll && runner.ragdollController is { } ragdoll) ragdoll.StartRagdollIfNeeded(launchVector, 0, runner.Position);
        else runner.Jump(launchVector);
        if (!touchTrigger.IsNull) animatorComponent!.SetTrigger(touchTrigger);
        launchSound?.Play(Transform.Position);
    }

    public void OnLauncherExited(Runner runner)
    {
    }
}
