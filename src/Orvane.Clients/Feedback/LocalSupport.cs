using Orvane.Clients.Prompts;

namespace Orvane.Clients.Feedback;

/// <summary>A page of questions and answers inside the game. It takes no requests, so it tells nobody anything.</summary>
public sealed class LocalSupport(PromptOverlay overlay) : ISupportService
{
    string? _userId;
    Task _visit = Task.CompletedTask;

    /// <summary>The page is one of the game's texts, and follows the game's language by itself.</summary>
    public string? Language { get; set; }

    public void Install(string appId, string domain) { }

    public bool LogIn(string userId)
    {
        _userId = userId;
        return true;
    }

    public void LogOut() => _userId = null;

    public void ShowFaq(IReadOnlyDictionary<string, object?> configuration)
    {
        if (_visit.IsCompleted)
            (_visit = overlay.AskAsync(new FaqPrompt(_userId))).Forget();
    }
}

/// <summary>Answered, with anything, when it is closed.</summary>
public sealed class FaqPrompt(string? userId) : Prompt<bool>
{
    public string? UserId => userId;
}
