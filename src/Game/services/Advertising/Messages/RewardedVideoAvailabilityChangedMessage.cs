namespace Kelto.Advertising;

/// <summary>The ad SDK says whether a rewarded video can be shown; ask the ads controller for the answer.</summary>
public sealed class RewardedVideoAvailabilityChangedMessage
{
    public static readonly RewardedVideoAvailabilityChangedMessage Instance = new();

    public override string ToString() => nameof(RewardedVideoAvailabilityChangedMessage);
}
