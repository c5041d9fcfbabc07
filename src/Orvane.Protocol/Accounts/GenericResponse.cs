using Orvane.Data;

/// <summary>The answer of the link, unlink and delete account calls.</summary>
public sealed class GenericResponse
{
    public bool Success;
    public NakamaError? Error;
    public string? Payload;

    /// <summary>What a call that got no readable answer gives: code 2, "Unknown Error".</summary>
    public static GenericResponse GetUnknownResponse() =>
        new()
        {
            Success = false,
            Error = new NakamaError { message = "Unknown Error", code = ResponseCodes.UNKNOWN },
            Payload = "",
        };
}
