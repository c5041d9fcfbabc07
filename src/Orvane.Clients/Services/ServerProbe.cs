using Orvane.Clients.Http;
using Orvane.Protocol;

namespace Orvane.Clients.Services;

/// <summary>Asks the game server whether it is there.</summary>
/// <param name="Interval">How long a server that answered is left alone.</param>
/// <param name="Retries">How many more pings must go unanswered before the server counts as gone.</param>
public sealed record ServerProbe(string Origin, TimeSpan Interval, int Retries)
{
    const float RetryDelay = 0.2f;

    internal async Task<bool> AnswersAsync(CancellationToken cancel)
    {
        for (var attempt = 0; !await Web.IsReachableAsync(Origin + Routes.Game.Ping); attempt++)
        {
            if (attempt == Retries)
                return false;
            await MainLoop.RealDelay(RetryDelay, cancel);
        }
        return true;
    }
}
