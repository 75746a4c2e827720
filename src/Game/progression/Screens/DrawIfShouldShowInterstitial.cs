using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Draws while whether an interstitial is due by the stage flow's timer (its due time is past) equals
/// <see cref="drawIfShouldShowInterstitial"/>: by default, while it is not yet due.
/// </summary>
public sealed class DrawIfShouldShowInterstitial : Component, IShouldDraw
{
    [Required] public StageModel? stageModel;
    public bool drawIfShouldShowInterstitial;

    public bool ShouldDraw(object? message) => (stageModel!.NextInterstitialTime < World.Time.Time) == drawIfShouldShowInterstitial;
}
