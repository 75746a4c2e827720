namespace Kelto.ServiceProviders.Facebook;

/// <summary>The social network's proof of a login; only its user's id is read.</summary>
public sealed class SocialAccessToken(string userId)
{
    public string UserId { get; } = userId;
}
