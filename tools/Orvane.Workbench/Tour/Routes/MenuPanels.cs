using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Server;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The panels at the menu's foot at their fullest: the weekly goal with the longest words of its missions beside an
/// event whose step is full, in both languages, and the metres that a run has just added to a goal.
/// </summary>
internal sealed class MenuPanels : IRoute
{
    public void Play(Guide guide)
    {
        Fullest(guide);
        Gained(guide);
    }

    static readonly Catalog Shipped = Catalog.Shipped;

    /// <summary>The week whose missions have the longest words, with these of them, from the first.</summary>
    static Func<ServerOptions, ServerOptions> Week(params int[] missions) =>
        server =>
        {
            var week = Shipped.Events.Passive[^1];
            week = week with { Missions = [.. missions.Select(index => week.Missions[index])] };
            return server.WithFeature(FeatureFlagTypes.Active_Event) with
            {
                Catalog = Shipped with { Events = Shipped.Events with { Passive = [week, week with { Id = "next" }] } },
            };
        };

    static void Fullest(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Runs = 5 }, Week(4, 1));
        ActiveEventTrial.Serve(game, new ActiveEventTrial("proteinld", (40, 40, false), (0, 60, false)));
        guide.Stop("menu-panels-full", after: 1);
        game.Do(() => Localization.Selected = new Locale("es"));
        guide.Stop("menu-panels-full-es", after: 0.5f);
    }

    static void Gained(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Runs = 5 }, Week(1, 4));
        game.StartRun(FixtureLevels.Clear);
        game.RunTo(400);
        game.EndRun();
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        guide.Stop("menu-panels-gain", after: 1.2f);
        guide.Stop("menu-panels-gained", after: 2.5f);
    }
}
