using Kelto;
using Kelto.EditorGadgets;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Product;

/// <summary>Tells the win menu's animator whether the player's place won the trophy: a place on the leaderboard.</summary>
public sealed class WinMenuView : UIViewEmptyBase
{
    [Required] public Animator? animator;
    public AnimatorParameter wonThropyBool = new("WonTrophy");
    [Required] public RunnerRankModel? runnerRankModel;

    protected override void OnCreate()
    {
        base.OnCreate();
        wonThropyBool.AssertExists(animator!);
    }

    public override void Show(object? message)
    {
        base.Show(message);
        animator!.SetBool(wonThropyBool, runnerRankModel!.PlayerRank <= runnerRankModel.LeaderboardLength);
    }
}
