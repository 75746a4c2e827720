using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Game.Content;

/// <summary>
/// Moves a kinematic body to and fro along the track's width about where it stood when it started: x = A sin(2 pi t /
/// period + phase), on the physics step's time, so its velocity is the move's and it pushes what it meets.
/// </summary>
public sealed class SlideBackAndForth : Component
{
    [Required] public Rigidbody? body;
    public float amplitude = 3f;
    public float period = 2f;
    /// <summary>Radians.</summary>
    public float phase;

    private Vector3 centre;

    protected override void OnStart() => centre = body!.Position;

    protected override void OnFixedStep()
    {
        var angle = 2 * MathF.PI * (World.Time.Time + World.Time.FixedDeltaTime) / period + phase;
        body!.MovePosition(centre + Vector3.UnitX * (amplitude * MathF.Sin(angle)));
    }
}
