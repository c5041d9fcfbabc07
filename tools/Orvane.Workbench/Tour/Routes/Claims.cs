using Orvane.Data;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The two rewards that claim themselves, frame by frame: an event's full step in its popup, and the weekly mission
/// that three runs complete on the menu.
/// </summary>
internal sealed class Claims : IRoute
{
    const float Frame = 0.3f;

    public void Play(Guide guide)
    {
        EventStep(guide);
        TwoEventSteps(guide);
        WeeklyMission(guide);
    }

    static void EventStep(Guide guide)
    {
        var full = new ActiveEventTrial("proteinld", (10, 10, false), (0, 15, false)) { Reward = "dust" };
        using var game = guide.Boot(server: options => options.WithFeature(FeatureFlagTypes.Active_Event));
        ActiveEventTrial.Serve(game, full);
        full.AnswerClaims(game, full with { Steps = [(10, 10, true), (0, 15, false)] });
        game.Tap(World.Find<UIActiveEventButton>()!._actionButton);
        game.WaitFor(GamePopupType.ActiveEventPopup);
        for (var frame = 0; frame < 26; frame++)
            guide.Stop($"claims-step-{frame:00}", after: Frame);
    }

    /// <summary>A run that filled two steps: the popup pays the first and says that the second waits for the next opening.</summary>
    static void TwoEventSteps(Guide guide)
    {
        var full = new ActiveEventTrial("proteinld", (10, 10, false), (15, 15, false), (0, 20, false))
        {
            Reward = "dust",
        };
        using var game = guide.Boot(server: options => options.WithFeature(FeatureFlagTypes.Active_Event));
        ActiveEventTrial.Serve(game, full);
        full.AnswerClaims(game, full with { Steps = [(10, 10, true), (15, 15, false), (0, 20, false)] });
        game.Tap(World.Find<UIActiveEventButton>()!._actionButton);
        game.WaitFor(GamePopupType.ActiveEventPopup);
        guide.Stop("claims-two-steps-filling", after: 0.5f);
        guide.Stop("claims-two-steps-won", after: 1.2f);
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ActiveEventPopup));
        guide.Stop("claims-two-steps-menu", after: 1);
    }

    static void WeeklyMission(Guide guide)
    {
        using var game = guide.Boot();
        for (var run = 0; run < 3; run++)
        {
            game.StartRun(FixtureLevels.Clear);
            game.EndRun();
            if (run == 2)
                guide.Stop("claims-weekly-results", after: 1.5f);
            game.Tap("results_menu");
            game.WaitFor(GameStates.MainMenu);
        }
        for (var frame = 0; frame < 16; frame++)
            guide.Stop($"claims-weekly-{frame:00}", after: Frame);
    }
}
