using Orvane.Protocol;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.Managers;

public sealed partial class SatoriManager
{
    /// <summary>The events that this process has reported as started, kept for as long as it runs.</summary>
    readonly List<LiveEvent> _liveEvents = [];
    readonly List<LiveEventInfo> _liveEventsInfo = [];

    /// <summary>Reports, once per device, each live event that has begun and each that is no longer listed.</summary>
    public async Task SendEventsRelatedAnalytics()
    {
        await MainLoop.Until(() => _ready is not null, Destroyed);
        var listed = await _ready!.Client.GetLiveEventsAsync(_ready.Session);
        if (OnlyEssentials || listed.Count == 0)
            return;

        var reported = EventData.Load();
        foreach (var id in reported.EventKeys.Except(listed.Select(each => each.Id)).ToList())
            ReportFinished(id, reported);

        foreach (var liveEvent in listed)
        {
            ServiceLog.Debug(
                $"{liveEvent.Name} is {liveEvent.Status}, {liveEvent.StartTimeSec} to {liveEvent.EndTimeSec}."
            );
            if (liveEvent.Status == LiveEventStatus.ACTIVE && !reported.EventKeys.Contains(liveEvent.Id))
                ReportStarted(liveEvent, reported);
        }
    }

    void ReportStarted(LiveEvent liveEvent, EventData reported)
    {
        ServiceLog.Debug($"{liveEvent.Name} is active; sending its start.");
        SendLiveEvent(Events.EventStarted, "", liveEvent.Name);
        reported.EventKeys.Add(liveEvent.Id);
        reported.Save();
        _liveEvents.Add(liveEvent);
        _liveEventsInfo.Add(new LiveEventInfo(liveEvent.Id, liveEvent.Name, liveEvent.Description));
    }

    /// <summary>Only the id of a finished event is stored, so it stands in for a name that is no longer known.</summary>
    void ReportFinished(string id, EventData reported)
    {
        var name = _liveEventsInfo.Find(each => each.Id == id)?.Name ?? id;
        SendLiveEvent(Events.EventFinished, $"{DeviceSettings.GetInt("BattlePassCompletedStep")}", name);
        reported.EventKeys.Remove(id);
        reported.Save();
    }

    void SendLiveEvent(string eventName, string value, string liveEventName) =>
        SendSatoriEvent(
                eventName,
                value,
                "events",
                new()
                {
                    ["liveEvents"] = liveEventName,
                    [Keys.FeatureSource] = "events",
                    ["liveEventName"] = liveEventName,
                    [Keys.FeatureID] = "liveEvents",
                }
            )
            .Forget();
}
