using Kelto.UI;
using Product;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>The win menu's line on the player's final place, written each time the menu shows.</summary>
public sealed class WinResultView : UIViewEmptyBase
{
    public RunnerRankModel? runnerRankModel;
    public Label? label;

    public override void Show(object? message)
    {
        if (label is null) return;
        var rank = runnerRankModel!.PlayerRank;
        label.Text = "You finished " + RankTextUtils.Number(rank) + RankTextUtils.OrdinalSuffix(rank);
    }
}
