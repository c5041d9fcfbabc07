using Orvane.Data;

/// <summary>The answer of the link, unlink and delete account calls.</summary>
public sealed class GenericResponse
{
    public bool Success;
    public NakamaError? Error;
    public string? Payload;
}
