/*
 * Checks which addresses WebAddress lets through and how it shortens an address for the log.
 */
using Sprintfield.Engine.Web;

namespace Sprintfield.Engine.Tests.Web;

public sealed class WebAddressTests
{
    /// <summary>
    /// Scheme and host decide together: plain http needs a loopback host, and ftp fails even on
    /// one. A missing scheme, an empty text or null gives false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/x?y=1", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("http://[::1]/", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("http://10.0.0.1/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_https_or_plain_http_to_loopback_is_allowed(string? url, bool allowed) => Assert.Equal(allowed, WebAddress.IsAllowed(url));

    /// <summary>
    /// The cut is at whichever of ? and # comes first, so "?only" leaves nothing. Null becomes the
    /// word null.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a?token=secret", "https://example.com/a")]
    [InlineData("https://example.com/a#frag?x", "https://example.com/a")]
    [InlineData("https://example.com/a", "https://example.com/a")]
    [InlineData("?only", "")]
    [InlineData(null, "null")]
    public void The_log_form_leaves_out_the_query_and_fragment(string? url, string logged) => Assert.Equal(logged, WebAddress.ForLog(url));
}
