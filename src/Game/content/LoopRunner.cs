using System.Numerics;
using Kelto.EditorGadgets;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// A test-scene runner: falls where it was dropped, and once on the ground runs round <see cref="Track"/> in its
/// lane for ever, its figure turned to where it runs and its animator told whether it moves and stands on ground
/// (ground: a ray down from a unit above its feet, as the race's runners test it). Dust rises from its feet while
/// it runs on the ground.
/// </summary>
public sealed class LoopRunner : Component
{
    private const float GroundCheckDistance = 0.3f;
    private const float LookAhead = 2f;

    private static readonly AnimatorParameter IsMoving = new(RunnerAnimations.IsMoving);
    private static readonly AnimatorParameter IsGrounded = new(RunnerAnimations.IsGrounded);

    [Required] public OvalTrack? Track;
    [Required] public RunnerFigure? Figure;
    [Required] public ParticleSystem? Dust;
    /// <summary>Sideways offset from the centre line, positive to the left of the running direction.</summary>
    public float Lane;
    public float Speed = 5f;
    public int GroundLayerMask = PhysicsWorld.AllLayers;

    private Rigidbody? body;
    private bool hasLanded;

    protected override void OnStart() => body = GetComponent<Rigidbody>();

    protected override void OnFixedStep()
    {
        if (body is null || Track is null || Figure is null) return;
        var grounded = World.Physics.Raycast(body.Position + Vector3.UnitY, -Vector3.UnitY, 1 + GroundCheckDistance, GroundLayerMask, out _);
        hasLanded |= grounded;
        Figure.Animator.SetBool(IsGrounded, grounded);
        Figure.Animator.SetBool(IsMoving, hasLanded);
        UpdateDust(grounded && hasLanded);
        if (!hasLanded) return;

        var position = body.Position;
        var ahead = Track.DistanceOf(position) + LookAhead;
        var direction = Track.DirectionAt(ahead);
        var left = new Vector3(-direction.Z, 0, direction.X);
        var target = Track.PointAt(ahead) + left * Lane;
        var heading = target - position;
        heading.Y = 0;
        if (heading.LengthSquared() < 1e-6f) return;
        heading = Vector3.Normalize(heading);
        body.Velocity = new Vector3(heading.X * Speed, body.Velocity.Y, heading.Z * Speed);
        Figure.Geo.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
    }

    private void UpdateDust(bool running)
    {
        if (Dust is null) return;
        if (running && !Dust.IsEmitting) Dust.Play();
        else if (!running && Dust.IsEmitting) Dust.Stop();
    }
}
