namespace Kelto.Advertising;

/// <summary>Shows the banner, loading it first when there is none to show.</summary>
public sealed class RequestShowBannerMessage
{
    public static readonly RequestShowBannerMessage Instance = new();

    public override string ToString() => nameof(RequestShowBannerMessage);
}
