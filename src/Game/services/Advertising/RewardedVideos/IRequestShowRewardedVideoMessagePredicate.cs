namespace Kelto.Advertising;

/// <summary>Marks the predicates that name a rewarded-video request type, so the rewarded-video flow can list them.</summary>
public interface IRequestShowRewardedVideoMessagePredicate : IMessagePredicate;
