using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>A live event's level on its own ground, a little way into each of its segments.</summary>
internal static class EventLevel
{
    /// <summary>
    /// A runner who cannot be hurt runs the level as an event run of the given kind until each of its segments has come
    /// once. The level deals some of them by chance, and some only now and then in its loop, so each that has not come
    /// yet is laid next, as the run lays an injected segment, rather than waited for.
    /// </summary>
    public static void EachSegment(Guide guide, string levelKey, EndlessLevel level, RunType runType)
    {
        using var game = guide.Launch();
        GameConfig.GameData._biomes = [levelKey];
        game.FinishLoading();
        // An event run, so that the counter shows what the level earns.
        game.Do(() =>
        {
            game.Manager.IsEventRunActive = true;
            game.Manager.CurrentRunType = runType;
            game.Manager.XpPerEventAction = 5;
        });
        using var pilot = new Autopilot(game);
        game.StartRun(level);
        game.Runner._isInvincible = true;

        var generator = game.Get<LevelGenerator>();
        var own = level.Segments.ToDictionary(segment => segment().Object.Name);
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
                what: "the next segment of the level",
                seconds: 60
            );
            var name = generator.Current!.Object.Name;
            seen.Add(name);
            guide.Stop($"{levelKey}-{string.Join('-', name.ToLowerInvariant().Split(' '))}", after: 1.6f);
        }
    }
}
