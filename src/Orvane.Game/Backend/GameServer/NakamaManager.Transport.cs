using Newtonsoft.Json;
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
        return await Server.Client.RpcAsync(Server.Session, rpcName, body);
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
            ServiceLog.Report(failure);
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
