namespace Product;

/// <summary>The parameters of one stage to be played.</summary>
public struct StageParameters
{
    public int stageIndex;
    public int npcCountInStage;
    public float minStageLength;
    public SegmentPrefab[] segementsPrefabsWithChances;
}
