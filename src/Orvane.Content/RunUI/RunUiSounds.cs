/*
 * Ties interface sounds to the events raised on the run's screens, so that the code behind a
 * screen raises its event and need not know what it sounds like.
 */
using Orvane.Content.Kit;
using Orvane.Content.Run;

namespace Orvane.Content.RunUI;

/// <summary>What the moments of the run's screens sound like.</summary>
static class RunUiSounds
{
    /// <summary>
    /// Pairs each event of RunUiEvents, and one of PerkEvents, with a sound; an event added there
    /// stays silent here until it gets its own pair. Countdown and Nothing each serve two events,
    /// so replacing one of those sounds changes both moments.
    /// </summary>
    public static SceneObject Build() =>
        new SceneObject("Run screen sounds")
            .Sounding(InterfaceSounds.Countdown, RunUiEvents.ResumeTick)
            .Sounding(InterfaceSounds.Nothing, PerkEvents.NothingToUse)
            .Sounding(InterfaceSounds.Milestone, RunUiEvents.DistanceRewardReached)
            .Sounding(InterfaceSounds.ReviveOffer, RunUiEvents.ReviveOffered)
            .Sounding(InterfaceSounds.ClockTick, RunUiEvents.DecisionTick)
            .Sounding(InterfaceSounds.Countdown, RunUiEvents.ReviveTick)
            .Sounding(InterfaceSounds.Revived, RunUiEvents.Revived)
            .Sounding(InterfaceSounds.Nothing, RunUiEvents.ReviveTokensShort)
            .Sounding(InterfaceSounds.Card, RunUiEvents.MissionCardShown)
            .Sounding(InterfaceSounds.Results, RunUiEvents.ResultsShown)
            .Sounding(InterfaceSounds.Record, RunUiEvents.HighScoreShown)
            .Sounding(InterfaceSounds.MeterFull, RunUiEvents.HeroMeterFilled)
            .Sounding(InterfaceSounds.Reward, RunUiEvents.RewardShown);
}
