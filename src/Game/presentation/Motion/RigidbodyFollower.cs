using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Mathematics;
using Sprintfield.Engine.Physics;

namespace Kelto.Gameplay;

/// <summary>
/// Moves its rigid body after a target every physics step, smoothly (critically damped over <see cref="smoothSpeed"/>
/// seconds), keeping the offset it had when created (<see cref="autoOffset"/>) or <see cref="positionOffset"/>; with
/// <see cref="followRotation"/> it takes the target's rotation too.
/// </summary>
public sealed class RigidbodyFollower : KeltoBehaviour
{
    public Transform? follow;
    public bool followRotation;
    public bool autoOffset;
    public Vector3 positionOffset;
    public float smoothSpeed;

    private Rigidbody? rb;
    private Vector3 startOffset;
    private Vector3 currentSmoothVelocity;

    public Vector3 PositionOffset
    {
        get => positionOffset;
        set => positionOffset = value;
    }

    protected override void OnCreate()
    {
        rb = GetComponent<Rigidbody>();
        if (rb is null) DebugLog.LogError($"{SceneObject.Name} (RigidbodyFollower) has no rigid body to move");
        else if (follow is not null) startOffset = rb.Position - follow.Position;
    }

    protected override void OnFixedStep()
    {
        if (rb is null || follow is not { SceneObject.IsDestroyed: false }) return;
        var desired = follow.Position + (autoOffset ? startOffset : positionOffset);
        rb.Position = SmoothDamp.Towards(rb.Position, desired, ref currentSmoothVelocity, smoothSpeed, World.Time.DeltaTime);
        if (followRotation) rb.Rotation = follow.Rotation;
    }
}
