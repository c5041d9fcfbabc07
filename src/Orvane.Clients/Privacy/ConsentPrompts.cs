using Orvane.Clients.Prompts;

namespace Orvane.Clients.Privacy;

public sealed class ConsentNoticePrompt : Prompt<ConsentAnswer>;

/// <param name="choices">The view changes them in place. They count if the answer is to choose.</param>
public sealed class ConsentPreferencesPrompt(Dictionary<string, bool> choices) : Prompt<ConsentAnswer>
{
    public Dictionary<string, bool> Choices => choices;
}

public enum ConsentAnswer
{
    /// <summary>Closed without a decision.</summary>
    None,
    AgreeToAll,
    DisagreeToAll,

    /// <summary>Purpose by purpose.</summary>
    Choose,
}
