using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The active events: their buttons on the menu, each event's popup, the message when tokens run short, a full step
/// claimed by itself, and the message about an event's reward cashed out while the player was away.
/// </summary>
internal sealed class ActiveEvents : IRoute
{
    static readonly ActiveEventTrial Protein = new("proteinld", (4, 4, true), (6, 10, false), (0, 15, false));
    static readonly ActiveEventTrial Frost = new("frostld", (2, 8, false), (0, 12, false))
    {
        EndsIn = TimeSpan.FromHours(5),
    };

    public void Play(Guide guide)
    {
        AsServed(guide);
        StepWon(guide);
        Popups(guide);
        FullStep(guide);
        CashedOut(guide);
    }

    /// <summary>The event that the server runs this week, as a new day's tokens find it.</summary>
    static void AsServed(Guide guide)
    {
        using var game = guide.Boot();
        game.Tap(World.FindAll<UIActiveEventButton>().First()._actionButton);
        game.WaitFor(GamePopupType.ActiveEventPopup);
        guide.Stop("events-served-popup", after: 1.2f);

        game.Tap("Play event");
        game.WaitFor(GameStates.MemeDisplay);
        game.PassComic();
        guide.Stop("events-served-run", after: 4);

        // What the run earned fills the event's bar on the menu, from where it stood before the run.
        game.Runner._isInvincible = true;
        using (new Autopilot(game))
            game.Run(25);
        game.EndRun();
        guide.Stop("events-served-results", after: 2);
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        guide.Stop("events-served-filling", after: 1.3f);
        guide.Stop("events-served-filled", after: 1.5f);
    }

    /// <summary>An event's run whose points fill a step: its results say so, and the popup then pays it.</summary>
    static void StepWon(Guide guide)
    {
        using var game = guide.Boot();
        var button = World.FindAll<UIActiveEventButton>().First();
        game.StartEventRun(button);
        game.Run(3);
        ActiveEventTrial.AnswerOneStepFilled(game, button.ActiveEvent!.Id);
        game.EndRun();
        guide.Stop("events-results-step-won", after: 2.5f);
    }

    static void Popups(Guide guide)
    {
        using var game = Launch(guide, Protein, Frost);
        Protein.GiveTokens(game, 7);
        Frost.GiveTokens(game, 1);
        guide.Stop("events-menu-buttons", after: 1);

        foreach (var trial in new[] { Protein, Frost })
        {
            game.Tap(Button(trial));
            game.WaitFor(GamePopupType.ActiveEventPopup);
            guide.Stop($"events-{trial.LevelKey}-popup", after: 1.2f);
            game.Tap("Close");
            game.Settle();
        }

        game.Tap(Button(Frost));
        game.WaitFor(GamePopupType.ActiveEventPopup);
        game.Tap("Play event");
        game.WaitFor(GamePopupType.CurrentMaintenance);
        guide.Stop("events-out-of-tokens", after: 0.6f);
    }

    static void FullStep(Guide guide)
    {
        var full = new ActiveEventTrial("proteinld", (10, 10, false), (0, 15, false)) { Reward = "dust" };
        using var game = Launch(guide, full);
        full.AnswerClaims(game, full with { Steps = [(10, 10, true), (0, 15, false)] });
        guide.Stop("events-step-full-button", after: 0.5f);
        game.Tap(Button(full));
        game.WaitFor(GamePopupType.ActiveEventPopup);
        guide.Stop("events-step-filling", after: 0.5f);
        guide.Stop("events-step-full", after: 1);
        guide.Stop("events-step-given", after: 1.2f);
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ActiveEventPopup));
        guide.Stop("events-step-claimed", after: 0.3f);
    }

    static void CashedOut(Guide guide)
    {
        var game = guide.Launch(server: options => options.WithFeature(FeatureFlagTypes.Active_Event));
        using (game)
        {
            game.Network.Answer(
                Orvane.Data.Payload.RpcNames.InitSession,
                """{"event_proteinld":{"eventName":"event_proteinld","coins":1250,"ldToLoad":"proteinld"}}"""
            );
            game.FinishLoading();
            game.WaitFor(GamePopupType.CurrentMaintenance);
            guide.Stop("events-cashed-out", after: 0.8f);
        }
    }

    static GameDriver Launch(Guide guide, params ActiveEventTrial[] events)
    {
        var game = guide.Boot(server: options => options.WithFeature(FeatureFlagTypes.Active_Event));
        ActiveEventTrial.Serve(game, events);
        return game;
    }

    static Button Button(ActiveEventTrial trial) =>
        World.FindAll<UIActiveEventButton>().First(button => button.ActiveEvent?.Id == trial.Id)._actionButton;
}
