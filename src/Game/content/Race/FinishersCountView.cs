using Kelto.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The finishers count out of the leaderboard's places ("3/10"), in the colour its colour model gives, while its
/// screen is shown; the text changes only with the count.
/// </summary>
public sealed class FinishersCountView : UIViewWithUpdate
{
    [Required] public RunnerRankModel? runnerRankModel;
    [Required] public RunnersFinishedColorModel? colorModel;
    [Required] public Label? label;

    private int shownCount = -1;

    public override void Show(object? message)
    {
        base.Show(message);
        shownCount = -1;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var ranks = runnerRankModel!;
        var count = ranks.Finishers.Count;
        if (count == shownCount || label is null) return;
        shownCount = count;
        label.Text = ranks.GetString((int)RunnerRankModel.RankStringValue.Finishers) + "/" + ranks.GetString((int)RunnerRankModel.RankStringValue.LeaderboardLength);
        if (colorModel is not null) label.Color = colorModel.GetColor((int)RunnersFinishedColorModel.ColorValues.RunnerFinishedColor);
    }
}
