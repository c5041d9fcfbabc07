using Orvane.Data;

/// <summary>The answer of the link, unlink and delete account calls.</summary>
public sealed class GenericResponse
{
    public bool Success;
    public NakamaError? Error;
    public string? Payload;

    /// <summary>Turns this instance into the answer that stands for a call that failed.</summary>
    public GenericResponse GetUnknownResponse()
    {
        Success = false;
        Error = new NakamaError { code = ResponseCodes.UNKNOWN, message = "Unknown Error" };
        Payload = "";
        return this;
    }
}
