/*
 * Sets one bone's local place to its setup place plus the offset interpolated at the given time,
 * overwriting the earlier value, so repeated calls don't accumulate.
 */
namespace Sprintfield.Engine.Skeletal;

/// <summary>A bone's place: each key is x and y added to the setup place.</summary>
internal sealed class TranslateTimeline(int boneIndex, float[] times, bool[] stepped, float[] offsets) : Timeline(times, stepped)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var (key, fraction) = Locate(time);
        // Offsets are x, y pairs: key 3 has x at index 6 and y at 7.
        bone.X = bone.Data.X + Between(offsets, 2, key, 0, fraction);
        bone.Y = bone.Data.Y + Between(offsets, 2, key, 1, fraction);
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.X = bone.Data.X;
        bone.Y = bone.Data.Y;
    }
}
