using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Skeletal;

namespace Kelto.Animation;

public static class SkeletonBoneExtensions
{
    /// <summary>The bone's place in the skeleton taken from the object's space to the world's.</summary>
    public static Vector2 Position(this Bone bone, Transform parent)
    {
        var world = parent.TransformPoint(new Vector3(bone.WorldX, bone.WorldY, 0));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The bone's place in its parent's space.</summary>
    public static Vector2 RelativePosition(this Bone bone) => new(bone.X, bone.Y);
}
