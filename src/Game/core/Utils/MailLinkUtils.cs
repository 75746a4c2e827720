using System.Text;

namespace Kelto.Utils;

/// <summary>
/// "mailto:" links with a subject and a body. The texts are escaped so that nothing in them (a device name, a title)
/// can end the subject or body early or add a field to the mail.
/// </summary>
public static class MailLinkUtils
{
    public static string Build(string address, string subject, string body) =>
        "mailto:" + address + "?subject=" + Escape(subject) + "&body=" + Escape(body);

    /// <summary>
    /// Percent escapes: "%" itself first, then blank, ":", "(", ")", "+", "/", "-", the double quote, line feed, "&amp;",
    /// "?", "#" and "=", and every other control or non-ASCII character as its UTF-8 bytes. Dots and letters stay.
    /// </summary>
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length + 16);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value < 0x80 && !Rune.IsControl(rune) && !IsReserved((char)rune.Value)) escaped.Append((char)rune.Value);
            else AppendUtf8(escaped, rune);
        }
        return escaped.ToString();
    }

    private static bool IsReserved(char c) => c is '%' or ' ' or ':' or '(' or ')' or '+' or '/' or '-' or '"' or '&' or '?' or '#' or '=';

    private static void AppendUtf8(StringBuilder escaped, Rune rune)
    {
        Span<byte> bytes = stackalloc byte[4];
        var count = rune.EncodeToUtf8(bytes);
        for (var i = 0; i < count; i++) escaped.Append('%').Append(bytes[i].ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
    }
}
