using System.Text;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;

namespace Orvane.Server;

/// <summary>An HTTP request with its body already received.</summary>
sealed record Request(HttpRequest Http, string Body)
{
    public const int MaxBodyBytes = 64 * 1024;

    /// <summary>The route's "{id}" segment.</summary>
    public string Id => (string)Http.RouteValues["id"]!;

    public static async Task<Request> ReceiveAsync(HttpRequest http)
    {
        var received = await http.BodyReader.ReadAtLeastAsync(MaxBodyBytes + 1);
        var body = received.Buffer.Length <= MaxBodyBytes ? Encoding.UTF8.GetString(received.Buffer) : null;
        http.BodyReader.AdvanceTo(received.Buffer.End);
        return new Request(http, body ?? throw Refusal.TooLarge($"A body may have at most {MaxBodyBytes} bytes."));
    }

    /// <summary>Members that the caller left out are null, whatever the record declares.</summary>
    public T Read<T>()
    {
        try
        {
            return Wire.Read<T>(Body) ?? throw Refusal.Invalid("The body is missing.");
        }
        catch (Exception e) when (e is JsonException or OverflowException or FormatException or InvalidCastException)
        {
            throw Refusal.Invalid("The body is not the JSON that this call takes.");
        }
    }
}
