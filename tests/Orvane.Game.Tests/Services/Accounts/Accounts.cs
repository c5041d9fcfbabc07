/*
 * Lets the account tests sign up, log in, look up owners and mint tokens in one call each on a
 * booted GameDriver. SignUp and LogIn subscribe to a QuillonManager event, start the request
 * through the driver and wait until the handler has stored an outcome. SocialToken asks the
 * running server over HTTP by way of Post, while MakerToken signs a token locally with the key
 * that the server keeps in the game's data folder. OwnerOf opens a session with a credential to
 * show which account it belongs to.
 */
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Newtonsoft.Json.Linq;
using Orvane.Clients.Services;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.Game.Tests.Services.Accounts;

/// <summary>The account managers of a booted game, and what the tests need of the identity service.</summary>
static class Accounts
{
    /// <summary>
    /// The part before the @ matters: the tests expect it back as the account's nickname.
    /// </summary>
    public const string Email = "morwen@duskspire.test";
    public const string Password = "Dread-Queen-77";

    extension(GameDriver game)
    {
        public QuillonManager Quillon => game.Get<QuillonManager>();
        public AccountManager AccountManager => game.Get<AccountManager>();
        public NakamaManager Nakama => game.Get<NakamaManager>();

        // Refusals come back as a message too, so callers must check Status. The handler is added
        // before the request starts, so an early answer is not missed. It stays subscribed, but a
        // later call leaves this result alone because each handler writes only to its own call's
        // local.
        public AuthMessage SignUp(string email = Email, string password = Password)
        {
            AuthMessage? outcome = null;
            game.Quillon.SessionSignUp += message => outcome = message;
            game.Do(() => game.Quillon.SignUp(email, password, marketPreference: false));
            game.WaitUntil(() => outcome is not null, what: "the sign-up's outcome");
            return outcome!;
        }

        /// <summary>Logs in, and waits for the link that follows a successful log-in.</summary>
        public AuthMessage LogIn(string email = Email, string password = Password)
        {
            AuthMessage? outcome = null;
            game.Quillon.SessionLogged += message => outcome = message;
            game.Do(() => game.Quillon.LoginQuillon(email, password));
            game.WaitUntil(() => outcome is not null, what: "the log-in's outcome");
            // Settling also follows a refused log-in, so a test can then assert that no link
            // request went out.
            game.Settle();
            return outcome!;
        }

        /// <summary>The account that a provider credential opens, or null when it opens none.</summary>
        public string? OwnerOf(ProviderList provider, string credential, string? idToken = null)
        {
            // Null stands for a missing session as well as a failed web request; other exceptions
            // reach the test.
            try
            {
                return game.Await(() => game.Nakama.GetLinkedSessionAsync(credential, provider, idToken))?.UserId;
            }
            catch (Orvane.Clients.Http.WebRequestException)
            {
                return null;
            }
        }

        /// <summary>An identity token of a new local social identity, as the game server issues it.</summary>
        public LocalToken SocialToken(ProviderList provider, string name)
        {
            using var http = new HttpClient();
            // The provider's name becomes a lower-case path segment, so ProviderList.Quillon gives
            // "quillon".
            var root = $"{Origin}{IdentityService.Social}{$"{provider}".ToLowerInvariant()}";
            http.DefaultRequestHeaders.Add(Routes.KeyHeader, ServiceSettings.Current.Keys.GameServerKey);
            // The identity has to exist first, because the token request refers to it by the Id
            // returned here.
            var created = Post<LocalIdentity>(
                http,
                root + IdentityService.SocialIdentities,
                new NewLocalIdentity(name)
            );
            return Post<LocalToken>(http, root + IdentityService.SocialToken, new LocalIdentityReference(created.Id));
        }

        /// <summary>A maker-account identity token signed with the installation's own key, or with a stranger's.</summary>
        public string MakerToken(
            string subject,
            DateTimeOffset expires,
            string? audience = null,
            bool strangerKey = false
        )
        {
            // The server's own file supplies the key and the default audience, so it must have
            // been written before this is called.
            var stored = JObject.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "server", "identity.json")));
            // A fresh key pair is made here. The import replaces it unless strangerKey is set, in
            // which case the signature cannot match the installation's key.
            using var rsa = RSA.Create(2048);
            if (!strangerKey)
                rsa.ImportFromPem((string)stored["SigningKey"]!);
            // NotBefore is left unset, and the handler's defaults would fill it from the system
            // clock, which need not agree with the game's clock. Issue time is ten hours before
            // expiry: a token that expired one hour ago was issued eleven hours ago.
            return new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false }.CreateToken(
                new SecurityTokenDescriptor
                {
                    Issuer = IdentityService.Issuer,
                    Audience = audience ?? (string)stored["ClientId"]!,
                    IssuedAt = expires.AddHours(-10).UtcDateTime,
                    Expires = expires.UtcDateTime,
                    Claims = new Dictionary<string, object> { ["sub"] = subject, ["email"] = Email },
                    SigningCredentials = new SigningCredentials(
                        new RsaSecurityKey(rsa.ExportParameters(true)),
                        SecurityAlgorithms.RsaSha256
                    ),
                }
            );
        }
    }

    static string Origin => ServiceSettings.Origin(Info.NakamaScheme, Info.NakamaURL, Info.NakamaPort);

    static T Post<T>(HttpClient http, string address, object body)
    {
        using var answer = http.PostAsync(
                address,
                new StringContent(Wire.Write(body), System.Text.Encoding.UTF8, "application/json")
            )
            .GetAwaiter()
            .GetResult();
        // An error status throws here, before its body could be misread as a T.
        answer.EnsureSuccessStatusCode();
        return Wire.Read<T>(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
    }
}
