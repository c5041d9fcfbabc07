/*
 * Maps the live operations routes to flags, events, properties, analytics and the inbox. A client
 * first trades its game token for live operations tokens in SignIn, and can renew them through
 * Refresh. Most handlers live in the classes named here; only sign-in and the reading of the limit
 * are done on the spot.
 */
using Microsoft.AspNetCore.Http;

namespace Orvane.Server;

static class LiveOpsEndpoints
{
    const string Message = Routes.LiveOps.Inbox + "/{id}";

    public static void Map(Api api)
    {
        api.PostWithKey<LiveSignIn>(Routes.LiveOps.SignIn, SignIn);
        api.PostWithKey<SessionReference>(Routes.LiveOps.Refresh, (call, session) =>
            Sessions.Refresh(call, Service.LiveOps, session.RefreshToken)
        );

        api.Get(Routes.LiveOps.Flags, FlagsInForce.All);
        api.Get(Routes.LiveOps.LiveEvents, LiveEventList.For);
        api.Get(Routes.LiveOps.Properties, call => call.Identity.Properties);
        api.Post<PropertyUpdate>(Routes.LiveOps.Properties, (call, update) =>
            call.Identity.Merge(update.Default, update.Custom)
        );
        api.Post<AnalyticsEvent>(Routes.LiveOps.Events, EventLog.Append);

        api.Map(HttpMethods.Get, Routes.LiveOps.Inbox, (call, request) => Inbox.List(call, Limit(request)));
        api.Map(HttpMethods.Post, Message, (call, request) =>
            Inbox.Mark(call, request.Id, request.Read<InboxUpdate>())
        );
        api.Map(HttpMethods.Delete, Message, (call, request) => Inbox.Delete(call, request.Id));
    }

    static SessionTokens SignIn(Call call, LiveSignIn signIn)
    {
        // Must come first: the check below and call.Identity both depend on the user that the call
        // acts as.
        call.ActAs(Sessions.UserOf(call, Service.Game, signIn.GameToken));
        if (signIn.IdentityId != call.UserId)
            throw Refusal.Forbidden("The token belongs to another user.");

        call.Identity.Merge(signIn.Default, signIn.Custom);
        ComputedProperties.CountSession(call);
        return Sessions.Start(call, Service.LiveOps, call.UserId);
    }

    /// <summary>
    /// "20" gives 20, while a missing, unreadable, zero or negative limit gives int.MaxValue, with
    /// which Inbox.List returns all undeleted messages.
    /// </summary>
    static int Limit(Request request) =>
        int.TryParse(request.Http.Query["limit"], out var limit) && limit > 0 ? limit : int.MaxValue;
}
