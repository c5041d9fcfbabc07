/*
 * Loads the installation's secrets from keys.json in the data folder, and makes them first if the
 * file is missing. LoadOrCreate always reads back from disk, even straight after Generate and
 * Save, so new and old keys pass the same IsComplete check. Services calls it after opening the
 * database, and relies on the file's presence at the next start to tell that a database should
 * exist.
 */
using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Orvane.Server;

/// <summary>
/// The secrets of one installation, made at its first start. Only <see cref="Client"/> leaves the server.
/// </summary>
sealed class InstallationKeys(ServiceKeys client, string tokenSecret, string contentSecret)
{
    const int TokenSecretBytes = 32;
    const int SigningSecretBytes = 16;

    public ServiceKeys Client { get; } = client;
    public string TokenSecret { get; } = tokenSecret;

    /// <summary>Signs the query that opens the downloadable content.</summary>
    public string ContentSecret { get; } = contentSecret;

    /// <summary>
    /// The pattern on Client also fails when Client is null, so a file that lacks the whole section
    /// counts as damaged instead of causing a null reference.
    /// </summary>
    bool IsComplete =>
        Client is { GameServerKey.Length: > 0, LiveOpsKey.Length: > 0 }
        && IsSecret(Client.PublicSigningSecret, SigningSecretBytes)
        && IsSecret(ContentSecret, SigningSecretBytes)
        && IsSecret(TokenSecret, TokenSecretBytes);

    public static string PathIn(string folder) => Path.Combine(folder, "keys.json");

    public static InstallationKeys LoadOrCreate(string folder)
    {
        var path = PathIn(folder);
        if (!File.Exists(path))
            Generate().Save(path);
        // Done at every start, so a file whose mode was loosened since is narrowed again before it
        // is read.
        OwnerOnly.Restrict(path);

        try
        {
            // A file that exists but fails the check stops the start. It is not replaced by new
            // keys, since those would not match anything signed with the old ones.
            return Wire.Read<InstallationKeys>(File.ReadAllText(path)) is { IsComplete: true } keys
                ? keys
                : throw new ServerDataException(path, "a key is missing or damaged");
        }
        catch (JsonException)
        {
            // The parser's own message could quote a key.
            throw new ServerDataException(path, "it is not valid JSON");
        }
    }

    static InstallationKeys Generate() =>
        new(
            new ServiceKeys(
                RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789", 16),
                Guid.NewGuid().ToString(),
                NewSecret(SigningSecretBytes)
            ),
            NewSecret(TokenSecretBytes),
            NewSecret(SigningSecretBytes)
        );

    static string NewSecret(int bytes) => Convert.ToBase64String(RandomNumberGenerator.GetBytes(bytes));

    /// <summary>
    /// The buffer is exactly as long as the secret: longer data does not fit and returns false, and
    /// shorter data is caught by comparing the length.
    /// </summary>
    static bool IsSecret(string? text, int bytes) =>
        text is not null && Convert.TryFromBase64String(text, new byte[bytes], out var length) && length == bytes;

    /// <summary>Writes the file whole or not at all, readable by its owner only.</summary>
    void Save(string path)
    {
        var draft = path + ".tmp";
        using (var writer = new StreamWriter(draft, OwnerOnly.NewFile))
            writer.Write(Wire.WriteIndented(this));
        // The move does not overwrite, so it throws if a key file has appeared at the path in the
        // meantime.
        File.Move(draft, path);
    }
}
