namespace Kelto.RateUs.Messages;

/// <summary>Opens a prepared feedback mail to the support address.</summary>
public sealed class RequestLeaveFeedbackGameMessage
{
    public static readonly RequestLeaveFeedbackGameMessage Instance = new();
}
