namespace Orvane.Clients.Feedback;

/// <summary>The store's way of asking for a rating. Each step gives an error code, or null.</summary>
public interface IReviewService
{
    Task<string?> PrepareAsync();

    /// <summary>Ends when the player is back in the game. Whether they rated it is not told.</summary>
    Task<string?> LaunchAsync();
}
