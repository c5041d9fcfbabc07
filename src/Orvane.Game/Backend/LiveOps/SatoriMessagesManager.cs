/*
 * Fetches the inbox and takes its messages one at a time: parse, show in a popup, wait until that
 * closes, then consume and delete. Initialize must come first, because it stores the client and
 * session that the inbox calls use. RegisterToken needs neither and goes through SatoriManager's
 * property update instead.
 */
using Newtonsoft.Json;
using Orvane.Clients.LiveOps;
using Orvane.Clients.Services;
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Managers;

/// <summary>Shows each message of the player's inbox once, and hands the push token to live operations.</summary>
public sealed class SatoriMessagesManager : Manager
{
    /// <summary>
    /// The most that one request asks for. DisplayMessages makes a single request, so further
    /// messages wait for its next call.
    /// </summary>
    const int MESSAGE_LIMIT = 10;
    const GamePopupType MessagePopup = GamePopupType.Maintenance;

    LiveOpsClient _client = null!;
    Session _session = null!;

    static long Now => GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Completes when the player has closed the last message.</summary>
    public Task Initialize(LiveOpsClient client, Session session)
    {
        (_client, _session) = (client, session);
        return DisplayMessages();
    }

    public async Task DisplayMessages()
    {
        foreach (var message in await GetMessages())
        {
            if (Read(message) is not { } content)
                continue;
            await ShowAsync(content);
            // Runs only after the popup has closed. If the wait is cancelled, the message is
            // neither consumed nor deleted and can be shown another time.
            await ConsumeMessage(message.Id);
            await DeleteMessage(message.Id);
        }
    }

    public Task<List<InboxMessage>> GetMessages() => _client.GetMessagesAsync(_session, MESSAGE_LIMIT);

    public Task ConsumeMessage(string messageId)
    {
        // One clock reading serves both times, so they cannot fall in different seconds.
        var now = Now;
        return _client.UpdateMessageAsync(_session, messageId, new InboxUpdate(now, now));
    }

    public Task MarkAsRead(string messageId) =>
        _client.UpdateMessageAsync(_session, messageId, new InboxUpdate(Now, ConsumeTimeSec: 0));

    public Task DeleteMessage(string messageId) => _client.DeleteMessageAsync(_session, messageId);

    public async Task RegisterToken(string? token)
    {
        // An empty token sends nothing. A real one travels as a default property, so without
        // consent it is dropped unless its key is essential.
        if (!string.IsNullOrEmpty(token))
            await Require<SatoriManager>().UpdateCustomPropertiesAsync(new() { ["pushTokenAndroid"] = token }, null);
    }

    async Task ShowAsync(SatoriMessageData content)
    {
        // The manager may have been destroyed while the previous message was being deleted, and
        // then no new popup may open.
        Destroyed.ThrowIfCancellationRequested();
        var ui = Require<UIManager>();
        var popup = ui.OpenGenericPopup(MessagePopup);
        popup?.Initialize(
            MessagePopup,
            content.Title ?? "",
            content.Body ?? "",
            content.ButtonText,
            popup.CloseWithUIManager
        );
        // Waits on the UI manager's state and not on the popup, which may be null.
        await MainLoop.Until(() => !ui.IsPopupActive(MessagePopup), Destroyed);
    }

    /// <summary>Null for a message that cannot be shown, which then stays in the inbox.</summary>
    static SatoriMessageData? Read(InboxMessage message)
    {
        try
        {
            return Wire.Read<SatoriMessageData>(message.Text);
        }
        catch (JsonException failure)
        {
            ServiceLog.Warning($"Inbox message {message.Id} is skipped: {failure.Message}");
            return null;
        }
    }
}
