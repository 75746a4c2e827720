using System.Numerics;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Keeps its object behind and above a target, looking down the track: it follows the target's z closely, its x
/// by half (the track stays in view) and its height only down to a floor (a fall does not drag the view under).
/// Its object is the race's low-priority virtual camera, which the camera brain follows until another takes over.
/// </summary>
public sealed class FollowCamera : Component
{
    [Required] public Transform? target;
    public Vector3 offset = new(0, 6f, -8.5f);
    public float pitch = 24f;
    public float sideFollow = 0.5f;
    public float lowestTargetY = -2f;
    /// <summary>How fast the camera closes in, per second; higher is stiffer.</summary>
    public float sharpness = 8f;

    private bool placed;

    // Before the late callbacks, as the brain places the camera then; the runners have moved by now.
    protected override void OnUpdate()
    {
        if (target is null) return;
        var at = target.Position;
        var wanted = new Vector3(at.X * sideFollow, MathF.Max(at.Y, lowestTargetY), at.Z) + offset;
        var blend = placed ? 1 - MathF.Exp(-sharpness * World.Time.DeltaTime) : 1;
        placed = true;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
        Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
    }
}
