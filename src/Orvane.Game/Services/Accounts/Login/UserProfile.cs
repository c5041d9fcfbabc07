using Orvane.Clients.Http;
using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Quillon.Login.SDK;

/// <summary>The player's maker account, as its last identity token told it.</summary>
public sealed class UserProfile
{
    public Auth0IdToken IdToken { get; private set; } = new();

    public string UserId => IdToken.sub ?? "";
    public string Name => IdToken.name ?? "";
    public string Nickname => IdToken.nickname ?? "";
    public string Email => IdToken.email ?? "";
    public bool EmailVerified => IdToken.email_verified;
    public string PictureUrl => IdToken.picture ?? "";

    /// <summary>Replaces every claim with the token's.</summary>
    public void ParseIdToken(string token) => IdToken = Auth0IdToken.Parse(token);

    /// <summary>Null when the picture cannot be had or is not a picture.</summary>
    public async Task<Texture?> LoadProfileImage()
    {
        try
        {
            return Png.Decode(await Web.GetBytesAsync(PictureUrl));
        }
        catch (WebRequestException failure)
        {
            GameLog.Error(GameLogCategory.General).Log($"Quillon UserProfile LoadProfileImage: {failure.Message}");
            return null;
        }
    }
}
