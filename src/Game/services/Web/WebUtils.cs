using Sprintfield.Engine.Web;

namespace Kelto.Web;

public static class WebUtils
{
    /// <summary>The response's "Date" header as sent, or null.</summary>
    public static string? GetTimeString(HttpRequest request) => request.GetResponseHeader("Date");
}
