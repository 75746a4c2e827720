using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Draws while the player owns the current arena's reward (or, with <see cref="drawIfOwns"/> off, while not); an arena
/// without a reward counts as owned, as it pays coins.
/// </summary>
public sealed class DrawIfOwnsCurrentArenaReward : Component, IShouldDraw
{
    [Required] public AllArenasModel? allArenasModel;
    public bool drawIfOwns = true;

    public bool ShouldDraw(object? message) =>
        allArenasModel!.CurrentArenaReward is { } reward ? reward.IsUnlocked == drawIfOwns : drawIfOwns;
}
