using Kelto;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Product;

/// <summary>Tells the win menu's animator whether the player's place won the trophy: a place on the leaderboard.</summary>
public sealed class WinMenuView : UIViewEmptyBase
{
    [Required] public Animator? animator;
    /// <summary>The name of the animator's bool parameter.</summary>
    public string wonThropyBool = "WonTrophy";
    [Required] public RunnerRankModel? runnerRankModel;

    private int wonThropyHash;

    protected override void OnCreate()
    {
        base.OnCreate();
        wonThropyHash = Animator.StringToHash(wonThropyBool);
        DebugLog.Assert(animator?.Controller?.FindParameter(wonThropyHash) >= 0, "The win menu's animator has no parameter " + wonThropyBool + ".");
    }

    public override void Show(object? message)
    {
        base.Show(message);
        animator!.SetBool(wonThropyHash, runnerRankModel!.PlayerRank <= runnerRankModel.LeaderboardLength);
    }
}
