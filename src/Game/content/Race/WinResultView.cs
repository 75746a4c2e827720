using Kelto.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>The win menu's line on the player's final place, written each time the menu shows.</summary>
public sealed class WinResultView : UIViewEmptyBase
{
    [Required] public RunnerRankModel? runnerRankModel;
    [Required] public Label? label;

    public override void Show(object? message)
    {
        if (label is not null) label.Text = "You finished " + RankTextUtils.Ordinal(runnerRankModel!.PlayerRank);
    }
}
