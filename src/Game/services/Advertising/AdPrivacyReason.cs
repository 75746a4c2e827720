/*
 * Reason given to the analytics add-on alongside the privacy restriction at waking.
 */
namespace Kelto.Advertising;

public enum AdPrivacyReason
{
    ChildProtection = 0,
}
