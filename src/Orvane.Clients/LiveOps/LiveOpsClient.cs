/*
 * Maps each live-operations call to a route and a payload type, and leaves the exchange itself to
 * the inherited helpers. It keeps no session of its own: AuthenticateAsync yields one, and the
 * caller passes a session to every other method.
 */
using Orvane.Clients.Services;
using Orvane.Protocol;

namespace Orvane.Clients.LiveOps;

/// <summary>Flags, properties, analytics events, live events and the inbox.</summary>
public sealed class LiveOpsClient(string origin, string key) : ServiceClient(origin, key, Routes.LiveOps.Refresh)
{
    public Task<Session> AuthenticateAsync(LiveSignIn identity) => SignInAsync(Routes.LiveOps.SignIn, identity);

    public Task<List<FeatureFlag>> GetFlagsAsync(Session session) =>
        GetAsync<List<FeatureFlag>>(session, Routes.LiveOps.Flags);

    public Task<PropertySets> GetPropertiesAsync(Session session) =>
        GetAsync<PropertySets>(session, Routes.LiveOps.Properties);

    /// <summary>
    /// Posts to the route that GetPropertiesAsync reads. The task carries no result, so a caller
    /// that needs the sets afterwards has to read them again.
    /// </summary>
    public Task UpdatePropertiesAsync(Session session, PropertyUpdate update) =>
        PostAsync(session, Routes.LiveOps.Properties, update);

    public Task SendEventAsync(Session session, AnalyticsEvent analyticsEvent) =>
        PostAsync(session, Routes.LiveOps.Events, analyticsEvent);

    public Task<List<LiveEvent>> GetLiveEventsAsync(Session session) =>
        GetAsync<List<LiveEvent>>(session, Routes.LiveOps.LiveEvents);

    /// <summary>The oldest messages first.</summary>
    public Task<List<InboxMessage>> GetMessagesAsync(Session session, int limit) =>
        GetAsync<List<InboxMessage>>(session, $"{Routes.LiveOps.Inbox}?limit={limit}");

    public Task UpdateMessageAsync(Session session, string messageId, InboxUpdate update) =>
        PostAsync(session, MessageRoute(messageId), update);

    public Task DeleteMessageAsync(Session session, string messageId) =>
        CallAsync(session, HttpMethod.Delete, MessageRoute(messageId));

    /// <summary>
    /// Escaping keeps an id within one path segment: "a/b" becomes "a%2Fb" and cannot address
    /// another route.
    /// </summary>
    static string MessageRoute(string messageId) => $"{Routes.LiveOps.Inbox}/{Uri.EscapeDataString(messageId)}";
}
