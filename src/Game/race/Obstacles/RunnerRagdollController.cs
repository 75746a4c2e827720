using System.Numerics;
using Kelto;
using Kelto.Audio;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;

namespace Product;

/// <summary>
/// Knocks its runner down: a collision (or a hit) whose speed against the runner reaches <see cref="impactThreshold"/>
/// hides the runner and hands it to its ragdoll, thrown by the impact (times the obstacle's multiplier, capped at
/// <see cref="maxImapctMagnitude"/>). The runner follows the ragdoll; the first frame it is grounded the recovery
/// starts, and <see cref="recoveryDuration"/> later the runner stands up where the ragdoll lies. A runner that has left
/// the world past every kill zone (below <see cref="outOfWorldY"/>), thrown there by its ragdoll or fallen after it got
/// up, respawns at a checkpoint all the same.
/// </summary>
public sealed class RunnerRagdollController : KeltoBehaviour
{
    [Required] public Runner? runner;
    [Required] public RunnerRagdoll? runnerRagdoll;
    public MeshRenderer? rendererComponent;
    [Required] public SceneObject? runnerRig;
    [Required] public RunnerAnimationsController? animationsController;
    public AudioEvent? onRagdollStartSound;
    public AudioEvent? onRecoverySound;
    public float impactThreshold = 15f;
    public float maxImapctMagnitude = 25f;
    public float defaultMagnitudeMultiplier = 1f;
    public float recoveryDuration = 1.5f;
    public Vector3 testImpactVector;
    public Vector3 testImpactOffset;
    /// <summary>Below every kill zone: a ragdoll this low has left the world past them.</summary>
    public float outOfWorldY = -30f;

    private float startTime;
    private bool isRecovering;
    private bool isRagdoll;
    private Rigidbody? runnerRigidBody;

    public bool IsRagdoll => isRagdoll;
    public bool IsRecovering => isRecovering;

    protected override void OnCreate()
    {
        runnerRigidBody = runner!.GetComponent<Rigidbody>();
        var ragdoll = runnerRagdoll!;
        ragdoll.Transform.SetParent(null);
        ragdoll.Deactivate();
        isRagdoll = false;
        isRecovering = false;
    }

    protected override void OnDestroyed()
    {
        if (runnerRagdoll is { IsDestroyed: false } ragdoll) SceneObject.Destroy(ragdoll.SceneObject);
        base.OnDestroyed();
    }

    /// <summary>
    /// From a collision: the obstacle's velocity along the contact normal (none without an obstacle) against the
    /// runner's velocity as it met it, and the obstacle's multiplier (the default without one).
    /// </summary>
    public void StartRagdollIfNeeded(Collision collision, RagdollableObstacle? obstacle)
    {
        var contact = collision.Contact;
        var normal = contact.Normal;
        var obstacleVelocity = obstacle?.Velocity ?? Vector3.Zero;
        var multiplier = obstacle?.MagnitudeMultiplier ?? defaultMagnitudeMultiplier;
        var hitVelocity = normal * Vector3.Dot(obstacleVelocity, normal);
        KnockDownIfHard(collision.BodyVelocity, hitVelocity, multiplier, contact.Point);
    }

    /// <summary>The runner's velocity now against the hit's; a multiplier of about 0 means the default.</summary>
    public void StartRagdollIfNeeded(Vector3 hitVelocity, float magnitudeMultiplier, Vector3 hitPosition) =>
        KnockDownIfHard(runnerRigidBody!.Velocity, hitVelocity, magnitudeMultiplier, hitPosition);

    /// <summary>Down at once, thrown by the impact capped at <see cref="maxImapctMagnitude"/>; a runner already down starts over.</summary>
    public void StartRagdoll(Vector3 impactVector, Vector3 hitPosition)
    {
        isRagdoll = true;
        isRecovering = false;
        ShowRunner(false);
        runnerRagdoll!.Activate();
        var impact = impactVector.Length() > maxImapctMagnitude ? impactVector.GetWithMagnitude(maxImapctMagnitude) : impactVector;
        runnerRagdoll.ApplyForce(impact, hitPosition);
        onRagdollStartSound?.Play(runner!.Position);
    }

    public void StopRagdoll()
    {
        isRagdoll = false;
        isRecovering = false;
        runnerRagdoll!.Deactivate();
        ShowRunner(true);
        onRecoverySound?.Play(runner!.Position);
        animationsController!.PlayRecoverAnimation();
    }

    /// <summary>The editor's test: a knock-down by <see cref="testImpactVector"/> at <see cref="testImpactOffset"/> from here.</summary>
    public void Editor_ApplyForce() => StartRagdoll(testImpactVector, Transform.Position + testImpactOffset);

    protected override void OnUpdate()
    {
        var self = runner!;
        if (isRagdoll) self.Position = runnerRagdoll!.Position;
        if (self.Position.Y < outOfWorldY && !self.IsRespawnPending)
        {
            if (isRagdoll) StopRagdoll();
            self.Respawn();
            return;
        }
        if (!isRagdoll) return;
        // Recovery starts once, on the first grounded frame: started again every grounded frame, it would never end.
        if (isRecovering)
        {
            if (World.Time.Time - startTime > recoveryDuration) StopRagdoll();
            else runnerRagdoll!.RestIfStill();
        }
        else if (self.IsGrounded)
        {
            isRecovering = true;
            startTime = World.Time.Time;
        }
    }

    private void KnockDownIfHard(Vector3 runnerVelocity, Vector3 hitVelocity, float multiplier, Vector3 hitPosition)
    {
        var impact = runnerVelocity - hitVelocity;
        if (impact.Length() < impactThreshold) return;
        if (MathsUtils.Approximately(multiplier, 0)) multiplier = defaultMagnitudeMultiplier;
        StartRagdoll(impact * multiplier, hitPosition);
    }

    private void ShowRunner(bool shown)
    {
        if (rendererComponent is not null) rendererComponent.Enabled = shown;
        runnerRig!.SetActive(shown);
    }
}
