/*
 * Shares eight of its names with FacebookEvents and declares three of its own. The eight are
 * aliases of that class's constants, so a text changed there changes here too; callers in other
 * assemblies must be rebuilt, as constants are copied into them.
 */
namespace Kelto.Reporting;

/// <summary>The social-network SDK's standard app-event parameter names.</summary>
public static class FacebookParameterNames
{
    public const string ContentID = FacebookEvents.ContentID;
    public const string ContentType = FacebookEvents.ContentType;
    public const string Currency = FacebookEvents.Currency;
    public const string Description = FacebookEvents.Description;
    public const string Level = FacebookEvents.Level;
    public const string MaxRatingValue = FacebookEvents.MaxRatingValue;
    public const string NumItems = FacebookEvents.NumItems;
    public const string Success = FacebookEvents.Success;
    public const string PaymentInfoAvailable = "fb_payment_info_available";
    public const string RegistrationMethod = "fb_registration_method";
    public const string SearchString = "fb_search_string";
}
