namespace Product;

/// <summary>The claiming video rewarded: open the mystery gift.</summary>
public sealed class RequestClaimMysteryGiftMessage;
