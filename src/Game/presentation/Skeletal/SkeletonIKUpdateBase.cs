using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Mathematics;
using Sprintfield.Engine.Skeletal;

namespace Kelto.Animation;

/// <summary>
/// Drives a bone of a skeleton (in the world or on a canvas) towards a target every frame, after the animations pose it and before its
/// world placement is worked out: the target in this object's space, kept within <see cref="maxDistance"/> of a
/// pivot when limited, and reached smoothly over <see cref="slowChange"/> seconds unless snapping.
/// </summary>
public abstract class SkeletonIKUpdateBase : KeltoBehaviour
{
    [Required] public ISkeletonComponent? skeleton;
    public string ikBone = "";
    public float slowChange;
    public bool snapToPosition;
    public bool limitDistance;
    public float maxDistance;
    public Vector2 distanceLimitPivot;
    public Bone? bone;
    public Vector2 velocity;
    public float maxSqrDistance;

    private ISkeletonComponent? subscribed;

    public bool SnapToPosition { get => snapToPosition; set => snapToPosition = value; }

    /// <summary>The target in world space.</summary>
    public abstract Vector2 GetWorldPosition();

    protected override void OnStart()
    {
        maxSqrDistance = maxDistance * maxDistance;
        bone = skeleton?.Skeleton?.FindBone(ikBone);
        if (skeleton is null) return;
        subscribed = skeleton;
        skeleton.UpdateLocal += OnUpdateLocal;
    }

    protected override void OnDestroyed()
    {
        if (subscribed is not null) subscribed.UpdateLocal -= OnUpdateLocal;
        subscribed = null;
        base.OnDestroyed();
    }

    private void OnUpdateLocal(ISkeletonComponent _)
    {
        if (!IsActiveAndEnabled || bone is null) return;
        var local = Transform.InverseTransformPoint(new Vector3(GetWorldPosition(), 0));
        var p = new Vector2(local.X, local.Y);
        if (limitDistance)
        {
            var d = p - distanceLimitPivot;
            if (d.LengthSquared() > maxSqrDistance) p = distanceLimitPivot + Vector2.Normalize(d) * maxDistance;
        }
        if (!snapToPosition) p = SmoothDamp.Towards(bone.WorldPosition, p, ref velocity, slowChange, World.Time.DeltaTime);
        bone.PlaceAt(p);
    }
}
