using System.Numerics;
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;

namespace Product;

/// <summary>
/// Steers one rival: turns its neighbourhood into a wanted direction (separation, alignment, cohesion, a forward
/// push and the forces of the flocking zones it is in) and gets it moving again when it has been stuck.
/// </summary>
public sealed class FlockingController : KeltoBehaviour, ITriggerHandler
{
    public const int MaxNeighbours = 30;
    public const string InverseZoneWarning = "using inverse zone: ";
    private const string EnteredZoneWithoutComponent = "NPC got into trigger {0} with tag {1} but it has not FlockingZone component!";
    private const string LeftZoneWithoutComponent = "NPC got out of trigger {0} with tag {1} but it has not FlockingZone component!";
    // Timers at or below this are not running: game time is past it before any race starts.
    private const float TimerUnset = 1f;
    // Neighbours closer than this are taken as coincident and left out of the separation, whose 1/d² would blow up.
    private const float CoincidentSqrDistance = 1e-8f;
    // Where segments meet, a rival can be in a wall's zone on each side of the seam and a hazard's at once:
    // room for that many without growing the list mid-race.
    private const int ZoneCapacity = 4;
    private static readonly Color InverseZoneColor = new(0, 1, 1);

    // One buffer for every rival's neighbour query; one per thread, as each thread runs its own world.
    [ThreadStatic] private static Collider[]? results;

    public int runnerLayer;
    [Required] public string flockingZoneTag = "";
    public Runner? self;
    public float perceptionRadius = 5f;
    public float separationFactor = 1f;
    public float alignFactor = 1f;
    public float cohesionFactor = 1f;
    public float forwardFactor = 1f;
    public float inverseFactor = 30f;
    public float stuckSqrSpeed = 1f;
    public float stuckDuration = 0.7f;
    public float unstuckAttemptDuration = 1f;

    private List<FlockingZone> activeZones = new(ZoneCapacity);
    private float stuckStartTime = -1f;
    private float unstuckStartTime = -1f;
    private Vector3 unstuckDirection;
    private bool shouldUseInverseZones;

    public Runner Runner => self!;
    public bool ShouldUseInverseZones { get => shouldUseInverseZones; set => shouldUseInverseZones = value; }
    public IReadOnlyList<FlockingZone> ActiveZones => activeZones;
    public bool IsStuckTimerRunning => stuckStartTime > TimerUnset;
    public bool IsUnstuckAttemptRunning => unstuckStartTime > TimerUnset;

    protected override void OnCreate()
    {
        self ??= GetComponent<Runner>();
        // A copy must not share its template's list.
        activeZones = new List<FlockingZone>(ZoneCapacity);
    }

    /// <summary>The wanted direction (y = 0); sets the rival running, unless a standing zone holds it.</summary>
    public Vector3 CalculateDesiredDirection(bool addForwardFactor)
    {
        var runner = Runner;
        var now = World.Time.Time;
        if (UpdateStuck(runner.Velocity.LengthSquared(), now)) return unstuckDirection;

        var position = runner.Position;
        var d = Neighbourhood(runner, position);
        if (addForwardFactor) d += Vector3.UnitZ * forwardFactor;
        runner.IsRunning = true;

        for (var i = 0; i < activeZones.Count; i++)
        {
            var zone = activeZones[i];
            if (zone.IsStandingZone)
            {
                runner.IsRunning = false;
                break;
            }
            var f = zone.CalculateDesiredDirection(position);
            if (zone.IsInverseZone && shouldUseInverseZones)
            {
                f *= -inverseFactor;
                DebugLog.LogWarning(InverseZoneWarning + Text(f), InverseZoneColor);
            }
            d += f;
        }
        return new Vector3(d.X, 0, d.Z);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(flockingZoneTag)) return;
        var zone = other.SceneObject.GetComponent<FlockingZone>();
        if (zone is null) DebugLog.AssertFormat(false, EnteredZoneWithoutComponent, other, other.Tag);
        activeZones.Add(zone!);
    }

    // The engine reports the exit at once when the zone is deactivated or destroyed while the rival is inside.
    public void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(flockingZoneTag)) return;
        var zone = other.SceneObject.GetComponent<FlockingZone>();
        if (zone is null) DebugLog.AssertFormat(false, LeftZoneWithoutComponent, other, other.Tag);
        activeZones.Remove(zone!);
    }

    /// <summary>True while an unstuck attempt runs and the rival is still slow: it then takes the attempt's direction.</summary>
    private bool UpdateStuck(float sqrSpeed, float now)
    {
        if (sqrSpeed > stuckSqrSpeed)
        {
            stuckStartTime = -1f;
            unstuckStartTime = -1f;
            return false;
        }
        if (unstuckStartTime > TimerUnset && now - unstuckStartTime <= unstuckAttemptDuration) return true;
        if (stuckStartTime <= TimerUnset)
        {
            stuckStartTime = now;
            unstuckStartTime = -1f;
        }
        else if (now - stuckStartTime >= stuckDuration)
        {
            stuckStartTime = -1f;
            unstuckStartTime = now;
            unstuckDirection = Vector3.UnitX.RotateInDegreesAroundY(RandomUtils.Range(new FloatRange(-70f, 0f)));
            if (RandomUtils.RandBool(0.5f)) unstuckDirection.X = -unstuckDirection.X;
        }
        return false;
    }

    /// <summary>Separation, alignment and cohesion over the runners in reach; the current wanted direction when alone.</summary>
    private Vector3 Neighbourhood(Runner runner, Vector3 position)
    {
        var buffer = results ??= new Collider[MaxNeighbours];
        var hits = World.Physics.OverlapSphere(position, perceptionRadius, buffer, runnerLayer);
        if (hits <= 1) return runner.DesiredDirection;

        var separation = Vector3.Zero;
        var align = Vector3.Zero;
        var cohesion = Vector3.Zero;
        var count = 0;
        for (var i = 0; i < hits; i++)
        {
            var neighbour = buffer[i].GetComponentInParent<Runner>();
            buffer[i] = null!;
            if (neighbour is null || neighbour == runner) continue;
            count++;
            var offset = neighbour.Position - position;
            var sqrDistance = offset.LengthSquared();
            if (sqrDistance > CoincidentSqrDistance) separation -= offset / sqrDistance;
            align += neighbour.DesiredDirection.NormalizedOrZero();
            cohesion += offset;
        }
        if (count == 0) return runner.DesiredDirection;
        return separationFactor * separation.NormalizedOrZero()
            + alignFactor * (align / count)
            + cohesionFactor * cohesion.NormalizedOrZero();
    }

    private static string Text(Vector3 v) => FormattableString.Invariant($"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}
