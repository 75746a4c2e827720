namespace Kelto.Advertising;

/// <summary>The ads controller answers whether a video can be shown to the screens that offer one.</summary>
public partial class AdsController : IRewardedVideoAvailability;
