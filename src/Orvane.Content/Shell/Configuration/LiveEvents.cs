/*
 * Supplies the two active events, ProteinldEvent and FrostldEvent, with the text ids for their
 * reward timer and for the notice shown when currency runs short. World.Once takes the factory,
 * whose static lambda captures nothing.
 */
using Orvane.Content.Run.Events;
using Orvane.Data;

namespace Orvane.Content.Shell;

/// <summary>The active events that the game has levels and art for.</summary>
public static class LiveEvents
{
    public static ActiveEventsData ActiveEvents =>
        World.Once(static () =>
            new ActiveEventsData
            {
                ActiveEvents = [ProteinldEvent.Entry, FrostldEvent.Entry],
                RewardTimerPrefixLocalizedString = "active_event_ends_in",
                NotEnoughCurrencyTitle = "active_event_no_tokens_title",
                NotEnoughCurrencyDescription = "active_event_no_tokens_body",
                NotEnoughCurrencyButtonText = "active_event_ok",
            }
        );
}
