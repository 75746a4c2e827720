using Sprintfield.Engine;
using System.Globalization;
using Kelto.UI;
using Product;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>The win menu's lines on the player's final place and the coins it paid, written each time the menu shows.</summary>
public sealed class WinResultView : UIViewEmptyBase
{
    [Required] public RunnerRankModel? runnerRankModel;
    [Required] public StageModel? stageModel;
    [Required] public Label? label;
    [Required] public Label? coinsLabel;

    public override void Show(object? message)
    {
        if (label is not null)
        {
            var rank = runnerRankModel!.PlayerRank;
            label.Text = "You finished " + RankTextUtils.Ordinal(rank);
        }
        if (coinsLabel is not null && stageModel is not null)
            coinsLabel.Text = "+" + stageModel.StageCoinsReward.ToString(CultureInfo.InvariantCulture) + " coins";
    }
}
