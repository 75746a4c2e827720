using Sprintfield.Engine;

namespace Kelto.Gameplay;

/// <summary>
/// Late in each frame, holds its objects at <see cref="rotation"/> degrees about the world's z axis, keeping their turn
/// about x and y: a label or an arrow that stays level however its parent rolls.
/// </summary>
public sealed class FixedWorldRotation : KeltoBehaviour
{
    public float rotation;
    public Transform?[] transforms = [];

    public float Rotation
    {
        get => rotation;
        set => rotation = value;
    }

    public Transform?[] Transforms
    {
        get => transforms;
        set => transforms = value;
    }

    protected override void OnLateUpdate()
    {
        foreach (var held in transforms)
        {
            if (held is null) continue;
            var angles = held.EulerAnglesDegrees;
            angles.Z = rotation;
            held.EulerAnglesDegrees = angles;
        }
    }
}
