using System.Net;
using Microsoft.AspNetCore.Http;

namespace Orvane.Server;

/// <summary>
/// The game server's named calls. A call whose answer has a success flag gives a <c>refused</c> function, and is then
/// refused inside its answer; any other is refused with an error status.
/// </summary>
sealed class RpcTable(Api api)
{
    public void Add(string id, Func<Call, object> handle, Func<NakamaError, object>? refused = null) =>
        Map(id, _ => handle, refused);

    public void Add<TPayload>(
        string id,
        Func<Call, TPayload, object> handle,
        Func<NakamaError, object>? refused = null
    ) =>
        Map(
            id,
            request =>
            {
                var payload = request.Read<TPayload>();
                return call => handle(call, payload);
            },
            refused
        );

    public void Add<TPayload>(string id, Action<Call, TPayload> handle) => Add(id, Api.WithEmptyAnswer(handle));

    void Map(string id, Func<Request, Func<Call, object>> bind, Func<NakamaError, object>? refused) =>
        api.MapRaw(HttpMethods.Post, Routes.Game.Rpc + id, request =>
        {
            var handle = bind(request);
            try
            {
                return api.AsCaller(request, handle);
            }
            catch (Refusal refusal) when (refused is not null && refusal.Status != HttpStatusCode.Unauthorized)
            {
                return refused(refusal.Error);
            }
        });
}
