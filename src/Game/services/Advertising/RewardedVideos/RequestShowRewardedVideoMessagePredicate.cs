namespace Kelto.Advertising;

/// <summary>Names one rewarded-video request type for the rewarded-video flow's list.</summary>
public class RequestShowRewardedVideoMessagePredicate<T> : MessagePredicateBase<T>, IRequestShowRewardedVideoMessagePredicate
    where T : RequestShowRewardedVideoMessage;
