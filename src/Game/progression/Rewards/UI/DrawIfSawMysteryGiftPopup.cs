using Kelto;
using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>Draws while whether the gift popup was asked for since the last race won equals <see cref="drawIfSawPopup"/>.</summary>
public sealed class DrawIfSawMysteryGiftPopup : Component, IShouldDraw
{
    [Required] public RewardedVideoRewardsController? rewardedVideoRewardsController;
    public bool drawIfSawPopup;

    public bool ShouldDraw(object? message) => rewardedVideoRewardsController!.DidSeePopup == drawIfSawPopup;
}
