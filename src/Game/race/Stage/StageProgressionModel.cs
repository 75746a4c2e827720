using Kelto;

namespace Product;

/// <summary>
/// The stage brackets, in ascending order of their last stage. Within a bracket the minimum track length grows from
/// the range's min at its first stage to its max at its last.
/// </summary>
public sealed class StageProgressionModel : ScriptableModel
{
    public StageProgressionParameters[] stagesParameters = [];

    /// <summary>The 1-based number of the last stage any bracket covers.</summary>
    public int MaxConfiguredStage => stagesParameters[^1].upToStageNumberInclusive;

    /// <summary>The parameters of the bracket holding the 0-based stage; past the last bracket, the last one.</summary>
    public StageParameters GetStageParameters(int stageIndex)
    {
        var bracket = stagesParameters.Length - 1;
        for (var i = 0; i < stagesParameters.Length; i++)
        {
            if (stagesParameters[i].upToStageNumberInclusive < stageIndex + 1) continue;
            bracket = i;
            break;
        }
        var chosen = stagesParameters[bracket];
        var previous = bracket == 0 ? 0 : stagesParameters[bracket - 1].upToStageNumberInclusive;
        var span = chosen.upToStageNumberInclusive - 1 - previous;
        var t = span == 0 ? 0f : Math.Clamp((stageIndex - previous) / (float)span, 0f, 1f);
        return new StageParameters
        {
            stageIndex = stageIndex,
            npcCountInStage = chosen.npcCountInStage,
            minStageLength = chosen.minStageLength.min + (chosen.minStageLength.max - chosen.minStageLength.min) * t,
            segementsPrefabsWithChances = chosen.segementsPrefabs,
        };
    }
}
