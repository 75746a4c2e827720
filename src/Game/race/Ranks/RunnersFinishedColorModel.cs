using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>The colour of the finishers count: one colour until <see cref="xRunnerFinished"/> runners have finished, another from then on.</summary>
public sealed class RunnersFinishedColorModel : Component, IColorModel
{
    public enum ColorValues
    {
        RunnerFinishedColor = 0,
    }

    [Required] public RunnerRankModel? runnerRankModel;
    public int xRunnerFinished = 7;
    public Color xFinishedColor = Color.White;
    public Color lessThanXFinishedColor = Color.White;

    /// <summary>Every index reads the same colour.</summary>
    public Color GetColor(int index) => runnerRankModel!.Finishers.Count < xRunnerFinished ? lessThanXFinishedColor : xFinishedColor;

    public HashSet<Type>? GetColorValuesEnum() => [typeof(ColorValues)];
}
