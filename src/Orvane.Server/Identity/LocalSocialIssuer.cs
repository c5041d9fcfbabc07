using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Orvane.Server;

/// <summary>
/// Stands in for the social sign-in providers: named local test identities, for which this server issues identity
/// tokens that it verifies again when they come back. Nobody gives a password; the game says that they are local.
/// </summary>
static class LocalSocialIssuer
{
    public static readonly ProviderList[] Providers = [ProviderList.Google, ProviderList.Facebook];
    public static readonly TimeSpan TokenLife = TimeSpan.FromHours(1);
    const int LongestName = 40;

    public static void Map(Api api)
    {
        foreach (var provider in Providers)
        {
            var root = IdentityService.Social + $"{provider}".ToLowerInvariant();
            api.MapRaw(HttpMethods.Get, root + IdentityService.SocialIdentities, request =>
                api.WithKey(request, call => List(call, provider))
            );
            api.PostWithKey<NewLocalIdentity>(root + IdentityService.SocialIdentities, (call, body) =>
                Create(call, provider, body)
            );
            api.PostWithKey<LocalIdentityReference>(root + IdentityService.SocialToken, (call, body) =>
                Issue(call, provider, body)
            );
        }
    }

    static LocalIdentity[] List(Call call, ProviderList provider) =>
        [
            .. call
                .Sql.Texts("SELECT id FROM social_identities WHERE provider = ?1 ORDER BY rowid", $"{provider}")
                .Select(id => new LocalIdentity(id, NameOf(call, provider, id)!)),
        ];

    static LocalIdentity Create(Call call, ProviderList provider, NewLocalIdentity body)
    {
        var name = body.Name?.Trim() ?? "";
        if (name.Length is 0 or > LongestName || name.Any(char.IsControl))
            throw Refusal.Invalid($"A local identity's name has 1 to {LongestName} characters.");
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(10));
        call.Sql.Run("INSERT INTO social_identities VALUES (?1, ?2, ?3)", $"{provider}", id, name);
        return new LocalIdentity(id, name);
    }

    static LocalToken Issue(Call call, ProviderList provider, LocalIdentityReference body)
    {
        var name = NameOf(call, provider, body.Id) ?? throw Refusal.NotFound("There is no such local identity.");
        var life = (long)TokenLife.TotalSeconds;
        var token = call.Services.IdentityKeys.Issue(
            new Dictionary<string, object>
            {
                ["sub"] = IdentityService.SubjectPrefix(provider) + body.Id,
                ["name"] = name,
            },
            IdentityService.SocialIssuer(provider),
            call.Now + life,
            call.Now
        );
        return new LocalToken(token, body.Id, life);
    }

    static string? NameOf(Call call, ProviderList provider, string? id) =>
        id is null
            ? null
            : call.Sql.Text("SELECT name FROM social_identities WHERE provider = ?1 AND id = ?2", $"{provider}", id);
}
