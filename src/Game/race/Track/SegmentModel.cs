using Kelto;
using Sprintfield.Engine;

namespace Product;

/// <summary>The root of a track segment template; the next segment starts at <see cref="NextSegmentPosition"/>.</summary>
public sealed class SegmentModel : KeltoBehaviour
{
    [Required] public Transform? nextSegmentPosition;

    public Transform? NextSegmentPosition => nextSegmentPosition;

    public float SegmentLength => nextSegmentPosition?.LocalPosition.Z ?? 0f;
}
