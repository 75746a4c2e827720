using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;

namespace Product;

/// <summary>
/// A moving obstacle that can knock runners down: its velocity counts in the knock-down test, and its multiplier
/// scales the blow (0 leaves the runner's default). The velocity comes from the body's positions over the last physics
/// step, so it holds for a body moved by its physics, by the game each step or by animation alike.
/// </summary>
public sealed class RagdollableObstacle : Component
{
    public float magnitudeMultiplier;

    private Rigidbody? body;
    private Vector3 previousPosition;
    private float previousPositionSaveTime;

    public float MagnitudeMultiplier => magnitudeMultiplier;

    /// <summary>
    /// (position now - the sample) / (time now - the sample's time). The sample is the position a step began with,
    /// timed at that step's start: a sample taken once per frame against a body moved per step would sometimes divide
    /// by almost nothing.
    /// </summary>
    public Vector3 Velocity
    {
        get
        {
            var elapsed = World.Time.Time - previousPositionSaveTime;
            return elapsed > 0 ? (Position - previousPosition) / elapsed : Vector3.Zero;
        }
    }

    private Vector3 Position => body?.Position ?? Transform.Position;

    protected override void OnCreate()
    {
        body = GetComponent<Rigidbody>();
        previousPosition = Position;
        previousPositionSaveTime = World.Time.Time;
    }

    protected override void OnFixedStep()
    {
        previousPosition = Position;
        previousPositionSaveTime = World.Time.Time - World.Time.FixedDeltaTime;
    }
}
