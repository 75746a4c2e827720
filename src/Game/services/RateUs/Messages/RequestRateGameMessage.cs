namespace Kelto.RateUs.Messages;

/// <summary>Opens the game's page on the store, to rate it.</summary>
public sealed class RequestRateGameMessage
{
    public static readonly RequestRateGameMessage Instance = new();
}
