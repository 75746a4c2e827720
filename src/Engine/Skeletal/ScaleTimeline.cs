/*
 * Scales one bone in x and y by factors taken from the keys around the given time, relative to its
 * setup scale.
 */
namespace Sprintfield.Engine.Skeletal;

/// <summary>A bone's scale: each key multiplies the setup scale in x and y.</summary>
internal sealed class ScaleTimeline(int boneIndex, float[] times, bool[] stepped, float[] factors) : Timeline(times, stepped)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var (key, fraction) = Locate(time);
        // Factors lie in x, y pairs, hence stride 2 and channel 0 or 1; setup scale 2 with factor
        // 1.5 gives 3.
        bone.ScaleX = bone.Data.ScaleX * Between(factors, 2, key, 0, fraction);
        bone.ScaleY = bone.Data.ScaleY * Between(factors, 2, key, 1, fraction);
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX;
        bone.ScaleY = bone.Data.ScaleY;
    }
}
