/*
 * Answers each request to show a game event with a completed false.
 */
using Orvane.Data.Enums;

namespace Orvane.Managers;

public sealed class ContextualFTUEManager : Manager
{
    public Task<bool> TryShowGameEventAsync(ContextualFTUEId id) => Task.FromResult(false);
}
