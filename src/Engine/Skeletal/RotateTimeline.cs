/*
 * Turns one bone to its setup rotation plus an angle taken from the keys around the given time.
 */
namespace Sprintfield.Engine.Skeletal;

/// <summary>A bone's turn: each key is degrees added to the setup turn.</summary>
internal sealed class RotateTimeline(int boneIndex, float[] times, bool[] stepped, float[] angles) : Timeline(times, stepped)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var (key, fraction) = Locate(time);
        // Starts from the setup turn, not the current one, so repeated calls don't add up: setup
        // 30 with angle 5 gives 35.
        bone.Rotation = bone.Data.Rotation + Between(angles, 1, key, 0, fraction);
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.Rotation = bone.Data.Rotation;
    }
}
