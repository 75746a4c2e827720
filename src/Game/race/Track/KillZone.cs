using Sprintfield.Engine;
using Sprintfield.Engine.Physics;

namespace Product;

/// <summary>Marks a box trigger that sends a runner back to its last checkpoint; the runner tests for it.</summary>
public sealed class KillZone : Component
{
    public BoxCollider? killZoneCollider;
}
