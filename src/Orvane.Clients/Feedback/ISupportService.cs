namespace Orvane.Clients.Feedback;

/// <summary>The help desk.</summary>
public interface ISupportService
{
    /// <summary>The language in which the player wants to be helped.</summary>
    string? Language { get; set; }

    void Install(string appId, string domain);
    bool LogIn(string userId);
    void LogOut();

    /// <param name="configuration">What a request for help would tell about the player.</param>
    void ShowFaq(IReadOnlyDictionary<string, object?> configuration);
}
