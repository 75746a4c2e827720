using Kelto;
using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>Draws while whether the mystery gift is full equals <see cref="drawIfCanClaim"/>.</summary>
public sealed class DrawIfCanClaimMysteryGift : Component, IShouldDraw
{
    [Required] public RewardedVideoRewardsController? rewardedVideoRewardsController;
    public bool drawIfCanClaim;

    public bool ShouldDraw(object? message) => (rewardedVideoRewardsController!.MysteryGiftProgress >= 1f) == drawIfCanClaim;
}
