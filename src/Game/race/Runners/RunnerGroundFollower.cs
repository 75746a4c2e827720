using Sprintfield.Engine;
using System.Numerics;
using Kelto;

namespace Product;

/// <summary>
/// Carries an object (a shadow, a marker) along with a runner without letting it sink below the ground: over a gap
/// it stays at the height of the ground last seen under the runner, or of the ground found below it.
/// </summary>
public sealed class RunnerGroundFollower : KeltoBehaviour
{
    [Required] public Runner? runnerToFollow;
    public int groundLayer;

    private float minAllowedY;

    protected override void OnUpdate()
    {
        var at = runnerToFollow!.Position;
        if (runnerToFollow.IsGrounded)
        {
            minAllowedY = at.Y;
        }
        else if (at.Y < minAllowedY)
        {
            if (World.Physics.Raycast(at, -Vector3.UnitY, float.PositiveInfinity, groundLayer, out var hit)) minAllowedY = hit.Point.Y;
            at.Y = MathF.Max(minAllowedY, at.Y);
        }
        Transform.Position = at;
    }
}
