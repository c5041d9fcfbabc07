namespace Orvane.Data;

/// <summary>Why a call was refused: inside an answer, or as the whole body of an error status.</summary>
public sealed class NakamaError
{
    public string? message;
    public ResponseCodes code;
}
