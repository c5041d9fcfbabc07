using Newtonsoft.Json;
using Orvane.Clients.Http;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Protocol;

namespace Orvane.Managers;

public sealed partial class NakamaManager
{
    public static string Serialize(object value) => Wire.Write(value);

    public static T? Deserialize<T>(string? text) => Wire.Read<T>(text);

    public static InventoryItemDto DeserializeInventoryItem(string payload) => Parse<InventoryItemDto>(payload);

    /// <summary>Makes a call with the record as it is now, and gives the answer's text. Failures reach the caller.</summary>
    public Task<string> SendPayloadAsync(IPayload payload) => CallAsync(payload.RpcName, Serialize(payload));

    Task<string> SendWithoutBodyAsync(IPayload call) => CallAsync(call.RpcName, null);

    async Task<string> CallAsync(string rpcName, string? body)
    {
        await RefreshSessionAsync(false);
        try
        {
            return await Server.Client.RpcAsync(Server.Session, rpcName, body);
        }
        catch (WebRequestException refusal) when (IsRefusedForState(refusal))
        {
            // The server judged by a purse or an inventory that another device may have changed meanwhile: the
            // caller sees the refusal with the wallet as it now is.
            await ReportingFailure(() => EconomySystem?.RefreshAsync() ?? Task.CompletedTask);
            throw;
        }
    }

    /// <summary>The server refused what the player's state does not allow: an answer, not a fault of the game.</summary>
    static bool IsRefusedForState(Exception failure) => failure is WebRequestException { Status: 409 };

    /// <summary>A crash report, save for a refusal that the player's state explains, which is only logged.</summary>
    static void ReportUnlessRefused(Exception failure)
    {
        if (IsRefusedForState(failure))
            ServiceLog.Warning(failure.Message);
        else
            ServiceLog.Report(failure);
    }

    /// <summary>The answer of a call as a record. Any failure, an empty answer included, is reported and gives null.</summary>
    /// <param name="read">Reads the answer's text; the plain reading of the record when not given.</param>
    static async Task<T?> AnswerOrNull<T>(
        Task<string> call,
        Action<Exception>? log = null,
        Func<string, T>? read = null
    )
        where T : class
    {
        try
        {
            var answer = await call;
            return read is null ? Parse<T>(answer) : read(answer);
        }
        catch (Exception failure)
        {
            log?.Invoke(failure);
            ReportUnlessRefused(failure);
            return null;
        }
    }

    /// <summary>Runs a step whose failure is worth a report but changes nothing for the caller.</summary>
    static async Task ReportingFailure(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception failure)
        {
            ServiceLog.Report(failure);
        }
    }

    static T Parse<T>(string answer) =>
        Deserialize<T>(answer) ?? throw new JsonException($"The server's answer holds no {typeof(T).Name}.");

    static bool IsEmptyAnswer(string answer) => answer is "" or "{}";

    static void LogAtDebug(Exception failure) => ServiceLog.Debug(failure.ToString());

    /// <summary>Whether the server agreed; a refusal that it answered, rather than a failed call, is logged with its reason.</summary>
    static bool Agreed(string what, bool success, NakamaError? error)
    {
        if (!success)
            ServiceLog.Warning($"{what} was refused: {error?.message ?? "no reason given"}");
        return success;
    }
}
