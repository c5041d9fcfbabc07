using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Orvane.Server;

/// <summary>Turns whatever ends a request early into an error status with a <see cref="NakamaError"/>.</summary>
sealed class ErrorResponses(Action<Exception> onFault)
{
    public async Task InvokeAsync(HttpContext http, RequestDelegate next)
    {
        try
        {
            if (http.GetEndpoint() is null)
                throw Refusal.NotFound("There is nothing at this address.");
            await next(http);
        }
        catch (Exception e)
            when (e is ConnectionResetException or ConnectionAbortedException
                || http.RequestAborted.IsCancellationRequested
            )
        {
            // The caller has gone: there is nobody to answer.
        }
        catch (Exception e) when (!http.Response.HasStarted)
        {
            var refusal = Explain(e);
            http.Response.StatusCode = (int)refusal.Status;
            await Api.AnswerAsync(http, refusal.Error);
        }
    }

    Refusal Explain(Exception failure)
    {
        switch (failure)
        {
            case Refusal refusal:
                return refusal;
            case BadHttpRequestException bad:
                return new Refusal(ResponseCodes.INVALID_ARGUMENT, (HttpStatusCode)bad.StatusCode, bad.Message);
            // The host has to repair it; the player's client learns only that the data is lost for now.
            case DamagedDocumentException damaged:
                onFault(damaged);
                return new Refusal(ResponseCodes.DATA_LOSS, HttpStatusCode.InternalServerError, damaged.Message);
            default:
                onFault(failure);
                return new Refusal(ResponseCodes.INTERNAL, HttpStatusCode.InternalServerError, "The server failed.");
        }
    }
}
