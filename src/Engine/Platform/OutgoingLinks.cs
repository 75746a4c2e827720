using System.Text;

namespace Sprintfield.Engine.Platform;

/// <summary>
/// The one way out of the game to a web page or a mail program. Only https addresses with a host and mailto links,
/// without blanks or control characters, reach the <see cref="Opener"/>; anything else is refused with a warning.
/// Whether a program then opened the link is not known.
/// </summary>
public sealed class OutgoingLinks(ILogSink log)
{
    private const int LoggedLength = 200;

    /// <summary>Set by whoever knows what opens links here; while none is set, every link is refused with a warning.</summary>
    public ILinkOpener? Opener { get; set; }

    /// <summary>True when the link was handed to the opener.</summary>
    public bool Open(string? link)
    {
        if (!IsAllowed(link))
        {
            log.Warning("Link refused (only https: and mailto: links open): " + Printable(link));
            return false;
        }
        if (Opener is not { } opener)
        {
            log.Warning("No link opener is set, so this link does not open: " + Printable(link));
            return false;
        }
        opener.Open(link!);
        return true;
    }

    public static bool IsAllowed(string? link)
    {
        if (string.IsNullOrEmpty(link)) return false;
        foreach (var c in link)
        {
            if (c <= ' ' || char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        }
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return link.StartsWith("https://", StringComparison.OrdinalIgnoreCase) && uri.Host.Length > 0;
        return uri.Scheme == Uri.UriSchemeMailto && link.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);
    }

    // A refused link is outside input: control characters are shown escaped, so it cannot forge lines of the log.
    private static string Printable(string? link)
    {
        if (link is null) return "(none)";
        var text = new StringBuilder(Math.Min(link.Length, LoggedLength) + 2).Append('"');
        foreach (var c in link.Length > LoggedLength ? link[..LoggedLength] : link)
        {
            if (char.IsControl(c)) text.Append("\\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
            else text.Append(c);
        }
        if (link.Length > LoggedLength) text.Append("...");
        return text.Append('"').ToString();
    }
}
