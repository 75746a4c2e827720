namespace Sprintfield.Engine.Web;

/// <summary>The rules for the addresses the game may ask for, and their form in the log.</summary>
public static class WebAddress
{
    /// <summary>
    /// Absolute https addresses, and plain http only to this machine's loopback interface (a local test server):
    /// nothing leaves the device unencrypted.
    /// </summary>
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>The address without its query and fragment, which may carry tokens that must not reach the log.</summary>
    public static string ForLog(string? url)
    {
        if (url is null) return "null";
        var end = url.IndexOfAny(['?', '#']);
        return end < 0 ? url : url[..end];
    }
}
