using System.Numerics;

namespace Kelto.Animation;

/// <summary>A bone follower whose target is a world position set from outside.</summary>
public sealed class SkeletonIKSetter : SkeletonIKUpdateBase
{
    public Vector2 worldPosition;

    public Vector2 WorldPosition { get => worldPosition; set => worldPosition = value; }

    public override Vector2 GetWorldPosition() => worldPosition;
}
