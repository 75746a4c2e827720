namespace Kelto.ServiceProviders.Facebook;

/// <summary>
/// The social-network SDK: initialised once with two callbacks, then the app is activated and app events are logged.
/// Its callbacks arrive on the main thread.
/// </summary>
public interface ISocialNetworkSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Null while nobody is logged in.</summary>
    SocialAccessToken? CurrentAccessToken { get; }

    /// <summary>
    /// Calls <paramref name="onInitComplete"/> when initialisation has ended, successfully or not (<see cref="IsInitialized"/>
    /// tells which), and <paramref name="onHideUnity"/> with false when the SDK's own screens cover the game, true when
    /// they leave it.
    /// </summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);

    void ActivateApp();

    void LogAppEvent(string logEvent, float? valueToSum, IReadOnlyDictionary<string, object>? parameters);

    void LogPurchase(float price, string currency, IReadOnlyDictionary<string, object>? parameters);
}
