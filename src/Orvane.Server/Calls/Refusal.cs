using System.Net;

namespace Orvane.Server;

/// <summary>Ends a call that may not be carried out, and with it the call's transaction.</summary>
sealed class Refusal(ResponseCodes code, HttpStatusCode status, string message) : Exception(message)
{
    public HttpStatusCode Status => status;
    public NakamaError Error => new() { code = code, message = Message };

    public static Refusal Invalid(string message) =>
        new(ResponseCodes.INVALID_ARGUMENT, HttpStatusCode.BadRequest, message);

    public static Refusal Unauthenticated(string message) =>
        new(ResponseCodes.UNAUTHENTICATED, HttpStatusCode.Unauthorized, message);

    public static Refusal Forbidden(string message) =>
        new(ResponseCodes.PERMISSION_DENIED, HttpStatusCode.Forbidden, message);

    public static Refusal NotFound(string message) => new(ResponseCodes.NOT_FOUND, HttpStatusCode.NotFound, message);

    /// <summary>What the call names was there once, and was deleted for good.</summary>
    public static Refusal Deleted(string message) => new(ResponseCodes.NOT_FOUND, HttpStatusCode.Gone, message);

    public static Refusal AlreadyDone(string message) =>
        new(ResponseCodes.ALREADY_EXISTS, HttpStatusCode.Conflict, message);

    /// <summary>The request is well formed, but the player's state does not allow it.</summary>
    public static Refusal NotNow(string message) =>
        new(ResponseCodes.FAILED_PRECONDITION, HttpStatusCode.Conflict, message);

    public static Refusal TooLarge(string message) =>
        new(ResponseCodes.RESOURCE_EXHAUSTED, HttpStatusCode.RequestEntityTooLarge, message);
}
