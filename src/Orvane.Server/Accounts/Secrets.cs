using System.Security.Cryptography;
using System.Text;

namespace Orvane.Server;

static class Secrets
{
    /// <summary>Takes the same time wherever the two differ.</summary>
    public static bool AreEqual(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    /// <summary>The form in which a long random secret is stored.</summary>
    public static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
