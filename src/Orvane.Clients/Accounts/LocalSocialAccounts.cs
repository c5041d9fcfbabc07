/*
 * Signs a player in through calls to the game's own server: it lists the known identities, asks
 * through the overlay, creates one if a new name was given, then exchanges the identity's id for a
 * token. Current and _currentId are filled by a successful issue and cleared together by SignOut,
 * and the silent path reuses them without a prompt. Failed requests and unreadable JSON end as a
 * warning and null; other exceptions reach the caller.
 */
using System.Text;
using Orvane.Clients.Http;
using Orvane.Clients.Prompts;
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Clients.Accounts;

/// <summary>
/// Stands in for a social network's sign-in: the player picks or creates a named local identity, and the game's own
/// server issues its identity token. The prompt says plainly that it is local, and asks for no password.
/// </summary>
/// <param name="server">The game server's origin and key, read when they are needed.</param>
public sealed class LocalSocialAccounts(
    ProviderList provider,
    PromptOverlay overlay,
    Func<(string Origin, string Key)> server
) : ISocialAccounts
{
    public SocialUser? Current { get; private set; }

    public async Task<SocialUser?> SignInAsync(IReadOnlyList<string>? permissions = null)
    {
        try
        {
            var known = Wire.Read<LocalIdentity[]>(await SendAsync(HttpMethod.Get, IdentityService.SocialIdentities));
            var choice = await overlay.AskAsync(
                new LocalIdentityPrompt(
                    $"{provider}",
                    [.. (known ?? []).Select(each => new LocalIdentityEntry(each.Id, each.Name))]
                )
            );
            if (choice is null)
                return null;

            var id = choice.Id ?? (await CreateAsync(choice.NewName ?? "")).Id;
            // The list was read before the prompt, so an identity created just now is not in it
            // and takes its name from the choice.
            var name = known?.FirstOrDefault(each => each.Id == id)?.Name ?? choice.NewName ?? "";
            return Current = await IssueAsync(id, name);
        }
        catch (Exception failure) when (failure is WebRequestException or Newtonsoft.Json.JsonException)
        {
            EngineLog.Warning($"The local {provider} sign-in failed: {failure.Message}");
            return null;
        }
    }

    public async Task<SocialUser?> SignInSilentlyAsync()
    {
        // Both values live only in this object, so a new instance needs SignInAsync first. A
        // failed renewal below returns null but leaves Current as it was.
        if (Current is not { } current || _currentId is not { } id)
            return null;
        try
        {
            return Current = await IssueAsync(id, current.Name);
        }
        catch (Exception failure) when (failure is WebRequestException or Newtonsoft.Json.JsonException)
        {
            EngineLog.Warning($"The local {provider} sign-in failed: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// The id that the token route expects. It is kept apart from Current.UserId, which comes from
    /// the token's claims or carries a prefix.
    /// </summary>
    string? _currentId;

    async Task<SocialUser> IssueAsync(string id, string name)
    {
        // A null answer is thrown as a WebRequestException so that the catch in both sign-in
        // methods turns it into null, with _currentId still untouched.
        var issued = Wire.Read<LocalToken>(
            await SendAsync(HttpMethod.Post, IdentityService.SocialToken, new LocalIdentityReference(id))
        ) ?? throw new WebRequestException(0, "The local sign-in issued no token.");
        _currentId = id;
        var userId = TokenClaims.Read(issued.IdToken)?.UserId ?? IdentityService.SubjectPrefix(provider) + id;
        return new SocialUser(userId, name, issued.IdToken);
    }

    public void SignOut() => (Current, _currentId) = (null, null);

    async Task<LocalIdentity> CreateAsync(string name) =>
        Wire.Read<LocalIdentity>(
            await SendAsync(HttpMethod.Post, IdentityService.SocialIdentities, new NewLocalIdentity(name))
        ) ?? throw new WebRequestException(0, "The local sign-in made no identity.");

    Task<string> SendAsync(HttpMethod method, string route, object? body = null)
    {
        var (origin, key) = server();
        var path = IdentityService.Social + $"{provider}".ToLowerInvariant() + route;
        var request = new HttpRequestMessage(method, origin + path);
        request.Headers.TryAddWithoutValidation(Routes.KeyHeader, key);
        if (body is not null)
            request.Content = new StringContent(Wire.Write(body), Encoding.UTF8, "application/json");
        return Web.SendAsync(request);
    }
}
