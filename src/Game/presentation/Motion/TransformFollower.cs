using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Mathematics;

namespace Kelto.Gameplay;

/// <summary>
/// Keeps its object with a target, late in each frame once the target has moved: its position (world or local, on
/// the axes not ignored) plus an offset, at once or smoothly, and its heading: the follower looks the way the target's
/// forward points, read and written in world or local space as the rotation types say (smoothed alike).
/// </summary>
public sealed class TransformFollower : KeltoBehaviour
{
    public Transform? follow;
    public TransformFollowerType usePositionTypeOfTarget;
    public TransformFollowerType usePositionTypeToMe;
    public TransformFollowerType useRotationTypeOfTarget;
    public TransformFollowerType useRotationTypeToMe;
    public bool autoOffset;
    public Vector3 positionOffset;
    public bool ignoreFollowX;
    public bool ignoreFollowY;
    public bool ignoreFollowZ;
    public bool smoothMove;
    public float smoothLerpValue = 0.02f;

    public Vector3 target;
    /// <summary>The target's forward direction as last read; zero until read.</summary>
    public Vector3 targetRotation;

    protected override void OnCreate()
    {
        ReadTargetPosition();
        if (autoOffset) CreateOffset();
    }

    /// <summary>The offset that keeps the follower where it is now from the target.</summary>
    public void CreateOffset()
    {
        ReadTargetPosition();
        var own = usePositionTypeOfTarget == TransformFollowerType.Local ? Transform.LocalPosition : Transform.Position;
        positionOffset = own - target;
    }

    protected override void OnLateUpdate()
    {
        if (follow is not { SceneObject.IsDestroyed: false }) return;
        ReadTargetPosition();
        var blend = smoothMove ? smoothLerpValue : 1f;
        switch (usePositionTypeToMe)
        {
            case TransformFollowerType.World: Transform.Position = Vector3.Lerp(Transform.Position, Desired(Transform.Position), blend); break;
            case TransformFollowerType.Local: Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, Desired(Transform.LocalPosition), blend); break;
        }

        targetRotation = useRotationTypeOfTarget switch
        {
            TransformFollowerType.World => follow.Forward,
            TransformFollowerType.Local => Vector3.Transform(Vector3.UnitZ, follow.LocalRotation),
            _ => targetRotation,
        };
        if (targetRotation == Vector3.Zero) return;
        var heading = LookRotation.Create(targetRotation, Vector3.UnitY);
        switch (useRotationTypeToMe)
        {
            case TransformFollowerType.World: Transform.Rotation = Quaternion.Slerp(Transform.Rotation, heading, blend); break;
            case TransformFollowerType.Local: Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, heading, blend); break;
        }
    }

    // The target's position, keeping the last one read on each ignored axis.
    private void ReadTargetPosition()
    {
        if (follow is null) return;
        var read = usePositionTypeOfTarget switch
        {
            TransformFollowerType.World => follow.Position,
            TransformFollowerType.Local => follow.LocalPosition,
            _ => target,
        };
        target = Keep(read, target);
    }

    // Where the follower goes: the target plus the offset, with the follower's own coordinate on each ignored axis.
    private Vector3 Desired(Vector3 own) => Keep(target + positionOffset, own);

    private Vector3 Keep(Vector3 value, Vector3 kept) => new(ignoreFollowX ? kept.X : value.X, ignoreFollowY ? kept.Y : value.Y, ignoreFollowZ ? kept.Z : value.Z);

    public enum TransformFollowerType
    {
        World = 0,
        Local = 1,
        None = 2,
    }
}
