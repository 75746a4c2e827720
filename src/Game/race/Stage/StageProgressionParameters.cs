using Kelto.Utils;

namespace Product;

/// <summary>One bracket of stages: every stage up to a 1-based number shares its rival count and segments.</summary>
public struct StageProgressionParameters
{
    public int upToStageNumberInclusive;
    public int npcCountInStage;
    public FloatRange minStageLength;
    public SegmentPrefab[] segementsPrefabs;
}
