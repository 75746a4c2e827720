using System.Numerics;
using Kelto;
using Kelto.Reporting;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// One racer's body, the player's and every rival's alike. It never moves by itself: its owner sets
/// <see cref="DesiredDirection"/> and <see cref="IsRunning"/> and calls <see cref="DoFixedUpdate"/> once per physics
/// step. The runner then tests the ground, turns the wanted direction into a velocity, holds a finished runner at
/// the finish, reacts to the triggers it enters and carries its looks.
/// </summary>
public sealed partial class Runner : KeltoBehaviour, IRunnerModel
{
    public const float AHEAD_MIN_DISTANCE = 0.02f;
    public const string PlayerTag = "Player";

    [Required] public StageModel? stageModel;
    [Required] public BIController? bi;
    [Required] public string finishLineTag = "Finish";
    [Required] public Transform? runnerGeo;
    [Required] public MeshRenderer? runnerMeshRenderer;
    [Required] public Material? textureMaterial;
    [Required] public RunnerAnimationsController? animationsController;
    public RunnerRagdollController? ragdollController;
    public RunnerRagdoll? runnerRagdoll;
    [Required] public Transform? hatParent;
    [Required] public Label? runnerText;
    [Required] public CanvasGroup? crown;
    [Required] public Image? flag;

    public float maxSpeed = 5f;
    public float maxSpeedMultiplier = 1f;
    public bool useHorizontalBoost;
    public float horizontalBoost = 1.4f;
    public float stoppingSpeed = 0.5f;
    public float accelerationRate = 1f;
    public float decelerationRate = 1f;

    public float groundCheckDistance = 2f;
    public int groundLayerMask;
    public ParticleSystem? groundedParticles;
    public float airSteeringDampenFactor;

    public ParticleSystem? jumpEffect;
    public float respawnDelay = 1.5f;
    public float activateAfterRespawnDelay = 1.5f;
    public SceneObject? respawnEffect;
    [Required] public SceneObject? spawnRepellentPointPrefab;
    public string respawnVibration = "";

    public ParticleSystem? speedBoostParticles;
    public string speedBoostVibration = "";

    [Required] public string obstacleTag = "Obstacle";
    public float obstacleSlideFactor = 0.3f;

    private Vector3 desiredDirection;
    private bool isAlive;
    private bool isRunning;
    private bool isGrounded = true;
    private bool didFinishRace;
    private string username = "";
    private Rigidbody? body;
    private bool isPlayer;

    public Vector3 DesiredDirection
    {
        get => desiredDirection;
        set => desiredDirection = new Vector3(value.X, 0, value.Z);
    }

    public bool IsRunning { get => isRunning; set => isRunning = value; }
    public bool IsGrounded => isGrounded;
    public bool DidFinishRace => didFinishRace;
    public bool IsAlive => isAlive;
    /// <summary>Down as a ragdoll: the runner is carried by it and does not run.</summary>
    public bool IsKnockedDown => ragdollController is { IsRagdoll: true };
    /// <summary>
    /// The runner carries the player tag: its own reports (the respawn event) go by it. The race tells the player's
    /// runner by its controller instead (<see cref="RunnerRankController.IsPlayerRunner"/>).
    /// </summary>
    public bool IsPlayer => isPlayer;
    public string Username { get => username; set => SetUsername(value); }
    public float MaxSpeedMultiplier { get => maxSpeedMultiplier; set => maxSpeedMultiplier = value; }
    public bool UseHorizontalBoost { get => useHorizontalBoost; set => useHorizontalBoost = value; }
    public float AccelerationRate { get => accelerationRate; set => accelerationRate = value; }

    /// <summary>The top speed now: the boost multiplies in only while it is above 1.</summary>
    public float MaxSpeed => maxSpeed * (maxSpeedBoost > 1 ? maxSpeedMultiplier * maxSpeedBoost : maxSpeedMultiplier);

    public Vector3 Position
    {
        get => Body.Position;
        set => Body.Position = value;
    }

    public Vector3 Velocity
    {
        get => Body.Velocity;
        set => Body.Velocity = value;
    }

    public Quaternion Rotation
    {
        get => runnerGeo?.Rotation ?? Transform.Rotation;
        set
        {
            if (runnerGeo is not null) runnerGeo.Rotation = value;
        }
    }

    private Rigidbody Body => body ?? throw new InvalidOperationException("Runner " + Name + " has no rigid body");

    protected override void OnCreate()
    {
        body = GetComponent<Rigidbody>();
        if (crown is not null) crown.Alpha = 0;
        isPlayer = SceneObject.CompareTag(PlayerTag);
        RememberDefaultLook();
    }

    protected override void OnDestroyed()
    {
        // The routines that would hand the repellent back end with the runner.
        spawnRepellentPoint?.SetActive(false);
        base.OnDestroyed();
    }

    /// <summary>
    /// Puts the runner at a start: alive, standing still, not finished, and on its feet (a knock-down ends, or the runner
    /// would be carried back to its ragdoll). A running boost and a pending respawn stay.
    /// </summary>
    public void Initialize(Vector3 position)
    {
        if (IsKnockedDown) ragdollController!.StopRagdoll();
        didFinishRace = false;
        isAlive = true;
        isRunning = false;
        animationsController?.SetIsMoving(false);
        animationsController?.SetDidFinishRace(false);
        Velocity = Vector3.Zero;
        Position = position;
        allObstaclesInCollision.Clear();
        obstacleInCollision = null;
        jumpEffect?.SceneObject.SetActive(false);
    }

    /// <summary>Whether this runner is ahead of, level with or just behind a forward coordinate.</summary>
    public bool IsAheadOfOther(float otherZ) => otherZ - Position.Z < AHEAD_MIN_DISTANCE;

    public bool IsAheadOfOther(Runner other) => IsAheadOfOther(other.Position.Z);

    /// <summary>A launch: replaces the vertical speed and adds to the horizontal one.</summary>
    public void Jump(Vector3 jumpVector)
    {
        var v = Velocity;
        Velocity = new Vector3(v.X + jumpVector.X, jumpVector.Y, v.Z + jumpVector.Z);
        if (jumpEffect is null) return;
        jumpEffect.SceneObject.SetActive(true);
        jumpEffect.Play();
    }

    public bool IsObstacle(Collider collider) => collider.CompareTag(obstacleTag);
}
