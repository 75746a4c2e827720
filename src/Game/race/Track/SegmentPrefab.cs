using Kelto.Utils;
using Sprintfield.Engine;

namespace Product;

/// <summary>A segment template with its weight in the track builder's choice.</summary>
[Serializable]
public sealed class SegmentPrefab : RandomUtils.ClassWithChance
{
    [Required] public SegmentModel? segment;
}
