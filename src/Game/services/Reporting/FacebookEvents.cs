using Sprintfield.Game.Services.Local;

namespace Kelto.Reporting;

/// <summary>
/// The social-network forwarder, for now a stand-in: the SDK counts as initialised from the start, so every app
/// event is one line of the analytics telemetry at once, in order.
/// </summary>
public sealed class FacebookEvents(TelemetryChannel? telemetry)
{
    public const string ContentID = "fb_content_id";
    public const string ContentType = "fb_content_type";
    public const string Currency = "fb_currency";
    public const string Description = "fb_description";
    public const string Level = "fb_level";
    public const string MaxRatingValue = "fb_max_rating_value";
    public const string NumItems = "fb_num_items";
    public const string Success = "fb_success";

    public void LogEvent(string eventName, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null) =>
        telemetry?.Call("Facebook.LogEvent", ("name", eventName), ("valueToSum", valueToSum), ("parameters", parameters));
}
