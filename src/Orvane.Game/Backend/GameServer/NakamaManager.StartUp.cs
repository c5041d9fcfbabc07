using Orvane.Data;
using Orvane.Data.Payload;

namespace Orvane.Managers;

public sealed partial class NakamaManager
{
    /// <summary>Gives the pending live-event rewards as JSON, or empty text. Failures reach the caller.</summary>
    public Task<string> SendInitSessionAsync() => SendPayloadAsync(new InitSessionPayload());

    /// <summary>Gives the lair's whole configuration, whatever the arguments ask for; null after a failure.</summary>
    public Task<ConfigData?> GetConfigsDataAsync(int version = 0, string[]? configs = null) =>
        AnswerOrNull<ConfigData>(SendWithoutBodyAsync(new GetConfig()));

    /// <summary>The first collector-score threshold, or 0 when there is none.</summary>
    public async Task<long> GetCollectorNextStepFromConfig() =>
        (await GetConfigsDataAsync())?.Constants?.CollectorMultiplier?.FirstOrDefault() ?? 0;

    /// <summary>Gives the query that signs content addresses; empty text after a failure.</summary>
    public async Task<string> GetSignedURL()
    {
        var query = "";
        await ReportingFailure(async () => query = await SendWithoutBodyAsync(new GetSignedURL()));
        return query;
    }
}
