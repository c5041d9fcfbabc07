using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Testing;

// The screens that interrupt a run, and the pieces shown after it.
public sealed partial class Autopilot
{
    /// <summary>Pays for a revive with tokens, for as long as there are any. Otherwise the offer is left unanswered.</summary>
    public bool Revives { get; set; }

    void AnswerScreens()
    {
        if (_framesUntilInput > 0 || !AnswersScreens)
            return;
        _framesUntilInput = FramesBetweenInputs;
        if (WayOnward() is { } control)
            GameDriver.FeedClick(control);
    }

    Control? WayOnward() =>
        _game.FindControl("tip_close")
        ?? _game.State switch
        {
            GameStates.PCM => GameDriver.FindControlIn<UIPerkSelection>(),
            GameStates.HeroIntro => GameDriver.FindControlIn<UIHeroReveal>(),
            GameStates.ReviveAsk when Revives => _game.FindControl("Revive"),
            GameStates.PackOpeningSequence => _game.FindControl("pack_next") ?? _game.FindControl("pack_lair_later"),
            _ => null,
        };
}
