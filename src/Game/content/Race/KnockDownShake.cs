using Kelto;
using Kelto.Cameras;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Shakes the race view when the player is knocked down. A knock-down hides the runner's rig while its ragdoll
/// tumbles, and nothing else hides it, so this component on the player's rig takes its own switching off as the hit:
/// it switches the shake on, which switches itself off again a moment later (a second hit starts it over).
/// </summary>
public sealed class KnockDownShake : Component
{
    // A quick jolt for under half a second: the noise strays a fifth of its range from the middle at most stretches,
    // so a unit across shows as a jolt of a tenth of a unit or two, some ten to twenty pixels in the race view.
    private const float Amount = 1f;
    private const float Jitter = 6f;
    private const float Duration = 0.45f;

    [Required] public SceneObject? shake;

    /// <summary>A switched-off shake of the given lens, and its trigger on the player's rig.</summary>
    public static KnockDownShake Attach(SceneObject playerRig, Transform lens)
    {
        var shake = new SceneObject("Camera Shake", lens.SceneObject.Scene);
        shake.SetActive(false);
        var shaker = shake.AddComponent<Shaker>();
        shaker.shakeAmount = Amount;
        shaker.jitter = Jitter;
        shaker.shakedObjects = [new Shaker.ShakedObject { transform = lens }];
        shake.AddComponent<EnableForDuration>().duration = Duration;
        var trigger = playerRig.AddComponent<KnockDownShake>();
        trigger.shake = shake;
        return trigger;
    }

    protected override void OnDisable()
    {
        if (shake is not { IsDestroyed: false } started || IsDestroyed) return;
        started.SetActive(false);
        started.SetActive(true);
    }
}
