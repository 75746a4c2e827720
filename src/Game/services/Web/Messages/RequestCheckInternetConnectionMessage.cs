namespace Kelto.Web.Messages;

/// <summary>Asks the connectivity tracker for one probe now, beside its own.</summary>
public sealed class RequestCheckInternetConnectionMessage
{
    public static readonly RequestCheckInternetConnectionMessage Instance = new();

    private RequestCheckInternetConnectionMessage() { }

    public override string ToString() => nameof(RequestCheckInternetConnectionMessage);
}
