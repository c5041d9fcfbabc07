using Orvane.Content.Kit;
using Orvane.Content.Run.Events;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Engine.UI;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>The Protein Pump's level on its own training ground, a little way into each drill, and the event's pictures.</summary>
internal sealed class ProteinPump : IRoute
{
    public void Play(Guide guide)
    {
        Level(guide);
        Pictures(guide);
    }

    /// <summary>
    /// A runner who cannot be hurt runs the level as an event run, with its tubs out, until each of its segments has
    /// come once. The level deals some of them by chance, and some only now and then in its loop, so each that has not
    /// come yet is laid next, as the run lays an injected segment, rather than waited for.
    /// </summary>
    static void Level(Guide guide)
    {
        using var game = guide.Launch();
        GameConfig.GameData._biomes = [ProteinldEvent.LevelKey];
        game.FinishLoading();
        game.Do(() =>
        {
            game.Manager.IsEventRunActive = true;
            game.Manager.CurrentRunType = RunType.MemeRun;
            game.Manager.XpPerEventAction = 5;
        });
        using var pilot = new Autopilot(game);
        game.StartRun(ProteinldEvent.Level);
        game.Runner._isInvincible = true;

        var generator = game.Get<LevelGenerator>();
        var own = ProteinldEvent.Level.Segments.ToDictionary(segment => segment().Object.Name);
        // The starting line that the level lays is every run's, not one of the level's own.
        own.Remove("Starting line");
        var seen = new HashSet<string>();
        string? laid = null;
        while (seen.Count < own.Count)
        {
            if (laid is null || seen.Contains(laid))
            {
                laid = own.Keys.First(name => !seen.Contains(name));
                game.Do(() => generator.Queue(own[laid]));
            }
            game.WaitUntil(
                () => generator.Current?.Object.Name is { } name && own.ContainsKey(name) && !seen.Contains(name),
                what: "the next drill of the level",
                seconds: 60
            );
            var name = generator.Current!.Object.Name;
            seen.Add(name);
            guide.Stop($"proteinld-{string.Join('-', name.ToLowerInvariant().Split(' '))}", after: 1.6f);
        }
    }

    static void Pictures(Guide guide) =>
        EventPictures.Show(
            guide,
            "Protein pump pictures",
            ProteinldEvent.Entry,
            Content.Kit.Pictures.Get("events/proteinld/token"),
            "proteinld-pictures"
        );
}
