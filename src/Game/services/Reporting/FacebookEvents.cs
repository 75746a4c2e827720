using Kelto.ServiceProviders.Facebook;

namespace Kelto.Reporting;

/// <summary>
/// The social-network forwarder: app events go to the SDK at once once it has initialised; before that they wait in
/// the controller's queue, in order, with the values they were logged with.
/// </summary>
public sealed class FacebookEvents
{
    public const string ContentID = "fb_content_id";
    public const string ContentType = "fb_content_type";
    public const string Currency = "fb_currency";
    public const string Description = "fb_description";
    public const string Level = "fb_level";
    public const string MaxRatingValue = "fb_max_rating_value";
    public const string NumItems = "fb_num_items";
    public const string Success = "fb_success";

    private readonly FacebookController facebookController;

    public FacebookEvents(FacebookController? facebookController)
    {
        DebugLog.Assert(facebookController is not null, "FacebookController given to FacebookEvents is null");
        this.facebookController = facebookController!;
    }

    public void LogEvent(string eventName, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (facebookController.IsInitialized) facebookController.Sdk.LogAppEvent(eventName, valueToSum, parameters);
        else facebookController.DoIfOrWhenInitialized(() => facebookController.Sdk.LogAppEvent(eventName, valueToSum, parameters));
    }

    /// <summary>Logged at once, initialised or not.</summary>
    public void LogPurchasedEvent(string contentId, string currencyType, float price) =>
        facebookController.Sdk.LogPurchase(price, currencyType, new Dictionary<string, object> { [ContentID] = contentId, [Currency] = currencyType });
}
