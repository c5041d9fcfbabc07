using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Newtonsoft.Json;

namespace Orvane.Server;

/// <summary>
/// The identity service's client id and the key that signs its identity tokens, made at the first start and kept in
/// their own owner-only file. Anyone may verify a token with <see cref="PublishedKeys"/>.
/// </summary>
sealed class IdentityKeys
{
    const int ClientIdLength = 32;
    const string Algorithm = SecurityAlgorithms.RsaSha256;

    readonly RsaSecurityKey _key;
    readonly JsonWebTokenHandler _handler = new() { SetDefaultTimesOnTokenCreation = false };
    readonly TimeProvider _time;

    IdentityKeys(StoredKeys stored, TimeProvider time)
    {
        ClientId = stored.ClientId;
        var rsa = RSA.Create();
        rsa.ImportFromPem(stored.SigningKey);
        _key = new RsaSecurityKey(rsa) { KeyId = KeyIdOf(rsa) };
        _time = time;
    }

    /// <summary>The aud of every identity token that this installation issues.</summary>
    public string ClientId { get; }

    public static string PathIn(string folder) => Path.Combine(folder, "identity.json");

    public static IdentityKeys LoadOrCreate(string folder, TimeProvider time)
    {
        var path = PathIn(folder);
        if (!File.Exists(path))
            Save(path, Generate());
        OwnerOnly.Restrict(path);
        try
        {
            return Wire.Read<StoredKeys>(File.ReadAllText(path)) is { ClientId.Length: ClientIdLength } stored
                ? new IdentityKeys(stored, time)
                : throw new ServerDataException(path, "the client id is missing or damaged");
        }
        catch (Exception e) when (e is JsonException or ArgumentException or CryptographicException)
        {
            // The parser's own message could quote the key.
            throw new ServerDataException(path, "it does not hold a signing key");
        }
    }

    public string Issue(IDictionary<string, object> claims, string issuer, long expiresAt, long now) =>
        _handler.CreateToken(
            new SecurityTokenDescriptor
            {
                Issuer = issuer,
                Audience = ClientId,
                IssuedAt = DateTimeOffset.FromUnixTimeSeconds(now).UtcDateTime,
                Expires = DateTimeOffset.FromUnixTimeSeconds(expiresAt).UtcDateTime,
                Claims = claims,
                SigningCredentials = new SigningCredentials(_key, Algorithm),
            }
        );

    /// <summary>The subject of a token that this installation signed for <paramref name="issuer"/>, or null.</summary>
    public string? SubjectOf(string? token, string issuer)
    {
        if (string.IsNullOrEmpty(token))
            return null;
        var rules = new TokenValidationParameters
        {
            IssuerSigningKey = _key,
            ValidAlgorithms = [Algorithm],
            ValidIssuer = issuer,
            ValidAudience = ClientId,
            RequireExpirationTime = true,
            LifetimeValidator = (_, expires, _, _) => expires is { } end && _time.GetUtcNow().UtcDateTime < end,
        };
        // With the key at hand there is nothing to wait for: the task is complete when it is returned.
        var result = _handler.ValidateTokenAsync(token, rules).GetAwaiter().GetResult();
        return result is { IsValid: true, SecurityToken: JsonWebToken { Subject.Length: > 0 } valid }
            ? valid.Subject
            : null;
    }

    /// <summary>The public half of the signing key, as a JSON web key set.</summary>
    public object PublishedKeys
    {
        get
        {
            var key = _key.Rsa.ExportParameters(includePrivateParameters: false);
            return new
            {
                keys = new[]
                {
                    new
                    {
                        kty = "RSA",
                        use = "sig",
                        alg = Algorithm,
                        kid = _key.KeyId,
                        n = Base64UrlEncoder.Encode(key.Modulus),
                        e = Base64UrlEncoder.Encode(key.Exponent),
                    },
                },
            };
        }
    }

    static string KeyIdOf(RSA rsa) =>
        Base64UrlEncoder.Encode(SHA256.HashData(rsa.ExportSubjectPublicKeyInfo()).AsSpan(0, 12).ToArray());

    static StoredKeys Generate()
    {
        using var rsa = RSA.Create(2048);
        return new StoredKeys(
            RandomNumberGenerator.GetString(
                "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789",
                ClientIdLength
            ),
            rsa.ExportRSAPrivateKeyPem()
        );
    }

    /// <summary>Writes the file whole or not at all, readable by its owner only.</summary>
    static void Save(string path, StoredKeys keys)
    {
        var draft = path + ".tmp";
        using (var writer = new StreamWriter(draft, OwnerOnly.NewFile))
            writer.Write(Wire.WriteIndented(keys));
        File.Move(draft, path);
    }

    sealed record StoredKeys(string ClientId, string SigningKey);
}
