using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>The arena's progress bar: once it has shown the trophies, its next animation starts from them.</summary>
public sealed class ArenaAnimatedProgressBarView : AnimatedProgressBarView
{
    [Required] public AllArenasModel? allArenasModel;

    protected override void OnAnimationComplete(float progress)
    {
        allArenasModel!.LastTrophiesCollectedInCurrentArena = allArenasModel.TrophiesCollectedInCurrentArena;
        base.OnAnimationComplete(progress);
    }
}
