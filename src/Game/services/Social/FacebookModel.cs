using Sprintfield.Engine;

namespace Kelto.ServiceProviders.Facebook;

/// <summary>The social-network SDK's login state, read only.</summary>
public sealed class FacebookModel : ScriptableModel
{
    [Required] public ISocialNetworkSdk? sdk;

    public SocialAccessToken? CurrentAccessToken => sdk?.CurrentAccessToken;

    /// <summary>The token's user id, or null without a token or with an empty id.</summary>
    public string? UserId => CurrentAccessToken is { UserId.Length: > 0 } token ? token.UserId : null;

    public bool IsLoggedIn => sdk?.IsLoggedIn ?? false;
}
