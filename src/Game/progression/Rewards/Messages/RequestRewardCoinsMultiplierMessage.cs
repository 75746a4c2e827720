namespace Product;

/// <summary>The coin multiplier's video rewarded: pay the race's coins again, as many times as drawn.</summary>
public sealed class RequestRewardCoinsMultiplierMessage;
