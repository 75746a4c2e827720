using System.Numerics;
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine.Physics;

namespace Product;

public sealed partial class Runner : ITriggerHandler, ICollisionHandler
{
    // Sized up front: a runner in a crowd at a wall joint can touch several wall pieces at once, and rivals are new
    // every stage, so growing the set would allocate mid-race.
    private const int ObstaclesInContactAtOnce = 8;

    private readonly HashSet<Collider> allObstaclesInCollision = new(ObstaclesInContactAtOnce);
    private Collider? obstacleInCollision;
    private Vector3 obstacleCollisionNormal;

    /// <summary>The first match wins: kill zone (unless a respawn is pending), launcher, speed booster, finish line.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (!isRespawnPending && obj.GetComponent<KillZone>() is not null)
        {
            if (IsKnockedDown) ragdollController!.StopRagdoll();
            Respawn();
            return;
        }
        if (obj.GetComponent<ILauncher>() is { } launcher)
        {
            launcher.OnLauncherTouched(this);
            return;
        }
        if (obj.GetComponent<SpeedBooster>() is { } booster)
        {
            ApplySpeedBoost(booster);
            return;
        }
        if (!other.CompareTag(finishLineTag)) return;
        didFinishRace = true;
        animationsController?.SetDidFinishRace(true);
        GlobalMessagesHub.Instance.Dispatch(new RaceFinishedMessage(this));
    }

    public void OnTriggerExit(Collider other) => other.SceneObject.GetComponent<ILauncher>()?.OnLauncherExited(this);

    /// <summary>Any collision may knock the runner down (with the obstacle's velocity, when it is a moving one); an obstacle's is also slid along.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        ragdollController?.StartRagdollIfNeeded(collision, RagdollableObstacleOf(collision));
        if (!IsObstacle(collision.Collider)) return;
        allObstaclesInCollision.Add(collision.Collider);
        obstacleInCollision = collision.Collider;
        obstacleCollisionNormal = collision.Contact.Normal.NormalizedOrZero();
    }

    public void OnCollisionStay(Collision collision)
    {
        if (collision.Collider == obstacleInCollision) obstacleCollisionNormal = collision.Contact.Normal.NormalizedOrZero();
    }

    private static RagdollableObstacle? RagdollableObstacleOf(Collision collision) =>
        collision.Collider.SceneObject.GetComponent<RagdollableObstacle>() ?? collision.Rigidbody?.SceneObject.GetComponent<RagdollableObstacle>();

    /// <summary>The next obstacle still touching takes over; its normal arrives with its next contact.</summary>
    public void OnCollisionExit(Collision collision)
    {
        if (!IsObstacle(collision.Collider)) return;
        allObstaclesInCollision.Remove(collision.Collider);
        if (collision.Collider != obstacleInCollision) return;
        obstacleInCollision = null;
        foreach (var remaining in allObstaclesInCollision)
        {
            obstacleInCollision = remaining;
            break;
        }
    }
}
