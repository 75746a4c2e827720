namespace Sprintfield.Game.Services;

/// <summary>
/// The keys of the remote values the game reads, per value type. The analytics facade fetches exactly these, so a
/// remote value whose key is not listed here always reads its default.
/// </summary>
public static class RemoteKeys
{
    public const string UseSwipeController = "useSwipeController";
    public const string AbTestBool = "abTestBool";
    public const string InitialCoins = "initialCoins";
    public const string ShowInterstitialFromStage = "showInterstitialFromStage";
    public const string DefaultInterstitialInterval = "defaultInterstitialInterval";
    public const string OnRvInterstitialInterval = "onRVInterstitialInterval";

    public static readonly string[] Bools = [UseSwipeController, AbTestBool];
    public static readonly string[] Ints = [InitialCoins, ShowInterstitialFromStage];
    public static readonly string[] Floats = [DefaultInterstitialInterval, OnRvInterstitialInterval];
    public static readonly string[] Strings = [];
}
