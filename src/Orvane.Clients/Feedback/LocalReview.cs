using Orvane.Clients.Prompts;

namespace Orvane.Clients.Feedback;

/// <summary>A dialog that leads to the game's store page.</summary>
public sealed class LocalReview(PromptOverlay overlay, string storeAddress) : IReviewService
{
    public Task<string?> PrepareAsync() => Task.FromResult(storeAddress == "" ? "NoStore" : null);

    public async Task<string?> LaunchAsync() =>
        await overlay.AskAsync(new ReviewPrompt()) && !WebOpener.Open(storeAddress) ? "BadStoreAddress" : null;
}

/// <summary>Answered with whether to go to the store.</summary>
public sealed class ReviewPrompt : Prompt<bool>;
