namespace Kelto.Advertising;

/// <summary>A message about one ad placement: every rewarded-video message, and the outcomes of an interstitial.</summary>
public abstract class RewardedVideoMessageBase(string? placement)
{
    public string? Placement { get; } = placement;

    public override string ToString() => GetType().Name + "(" + Placement + ")";
}
