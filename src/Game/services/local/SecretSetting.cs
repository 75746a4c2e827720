using Kelto;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// A key or address the SDKs are given from the settings. It is never written out: the log says only whether it is
/// set and whether it has the form its SDK expects.
/// </summary>
internal sealed class SecretSetting(string entry, string form, Func<string, bool> hasForm)
{
    public static readonly SecretSetting AdsAnalyticsAppKey = new("adsAnalyticsAppKey", "8 hexadecimal digits", value => value.Length == 8 && value.All(char.IsAsciiHexDigit));
    public static readonly SecretSetting AdQualityAppKey = new("adQualityAppKey", "an identifier of 36 characters in GUID form", value => value.Length == 36 && Guid.TryParseExact(value, "D", out _));
    public static readonly SecretSetting AttributionDevKey = new("attributionDevKey", "22 letters and digits", value => value.Length == 22 && value.All(char.IsAsciiLetterOrDigit));
    public static readonly SecretSetting EventsEndpoint = new("eventsEndpoint", "an https address", value => Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps);
    public static readonly SecretSetting EventsKey = new("eventsKey", "30 printable ASCII characters", value => value.Length == 30 && value.All(c => c is > ' ' and <= '~'));

    /// <summary>The entry's name in <c>stand-ins.json</c>.</summary>
    public string Entry { get; } = entry;

    /// <summary>One line: an info while unset or well formed, a warning when set in another form.</summary>
    public void Report(string value)
    {
        if (value.Length == 0) DebugLog.Log("Setting " + Entry + " is not set");
        else if (hasForm(value)) DebugLog.Log("Setting " + Entry + " is set, " + form + " as expected");
        else DebugLog.LogWarning("Setting " + Entry + " is set but is not " + form);
    }
}
