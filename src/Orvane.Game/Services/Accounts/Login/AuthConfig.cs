/*
 * Reads the identity service's settings from one JSON file that lies next to the data folder, not
 * inside it. LoadConfig parses into a separate instance and copies the values over at the very
 * end, so a failed load leaves the fields as they were. The failures it expects are logged as
 * warnings and come back as false.
 */
using Newtonsoft.Json;
using Orvane.Data;

namespace Quillon.Login.SDK;

/// <summary>
/// The identity service's settings as a file beside the data folder. The game takes them from its service settings
/// instead; this serves a build that ships them apart.
/// </summary>
public sealed class AuthConfig
{
    const string FileName = "env.json";

    public string clientId = "";
    public string domain = "";
    public string audience = "";
    public string scope = "";
    public string registerClientID = "";

    public bool LoadConfig()
    {
        // With a trailing separator left on, the parent of "games/data/" would come out as
        // "games/data", and the file would be sought inside the data folder.
        if (Directory.GetParent(Path.TrimEndingDirectorySeparator(Application.DataFolder)) is not { } parent)
            return Fail("AuthConfig LoadConfig: Get Parent Directory Failed");
        var path = Path.Combine(parent.FullName, FileName);
        if (!File.Exists(path))
            return Fail($"AuthConfig LoadConfig: {path} does not exist");

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Fail($"AuthConfig LoadConfig: {failure.Message}");
        }
        if (string.IsNullOrWhiteSpace(text))
            return Fail($"AuthConfig LoadConfig: Failed to load {path}");

        AuthConfig? read;
        try
        {
            read = JsonConvert.DeserializeObject<AuthConfig>(text);
        }
        catch (JsonException failure)
        {
            return Fail($"AuthConfig LoadConfig: Invalid JSON format {failure.Message}");
        }
        // A file holding just the word null is valid JSON, so it gives no exception but a null
        // result.
        if (read is null)
            return Fail($"AuthConfig LoadConfig: Failed to parse {FileName}");

        (clientId, domain, audience, scope, registerClientID) = (
            read.clientId ?? "",
            read.domain ?? "",
            read.audience ?? "",
            read.scope ?? "",
            read.registerClientID ?? ""
        );
        GameLog.Debug(GameLogCategory.General).Log("AuthConfig LoadConfig: Success");
        return true;
    }

    static bool Fail(string message)
    {
        GameLog.Warning(GameLogCategory.General).Log(message);
        return false;
    }
}
