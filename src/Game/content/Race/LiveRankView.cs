using Kelto.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>The player's live rank as "1st", "2nd" ... while its screen is shown; the text changes only with the rank.</summary>
public sealed class LiveRankView : UIViewWithUpdate
{
    [Required] public RunnerRankModel? runnerRankModel;
    [Required] public Label? label;

    private int shownRank;

    public override void Show(object? message)
    {
        base.Show(message);
        shownRank = 0;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var rank = runnerRankModel!.PlayerRank;
        if (rank == shownRank || label is null) return;
        shownRank = rank;
        label.Text = RankTextUtils.Ordinal(rank);
    }
}
