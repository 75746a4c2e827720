namespace Product;

/// <summary>The mystery gift's video rewarded: fill the gift a step.</summary>
public sealed class RequestRewardMysteryGiftProgressionMessage;
