using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Content.Run.Events;
using Orvane.Content.Shell;
using Orvane.Engine.Endless;
using Orvane.Engine.UI;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>The frozen heist's level on its own glacier, a little way into each segment, and the event's pictures.</summary>
internal sealed class FrozenHeist : IRoute
{
    /// <summary>The segments of the level's opening, each of which comes once.</summary>
    const int Segments = 9;

    public void Play(Guide guide)
    {
        Level(guide);
        Pictures(guide);
    }

    static void Level(Guide guide)
    {
        using var game = guide.Launch();
        GameConfig.GameData._biomes = [FrostldEvent.LevelKey];
        game.FinishLoading();
        // An event run, so that the counter shows what the chase earns.
        game.Do(() =>
        {
            game.Manager.IsEventRunActive = true;
            game.Manager.XpPerEventAction = 5;
        });
        using var pilot = new Autopilot(game);
        game.StartRun(FrostldEvent.Level);
        game.Runner._isInvincible = true;

        var generator = game.Get<LevelGenerator>();
        var own = FrostldEvent.Level.Segments.Select(segment => segment().Object.Name).ToHashSet();
        // The starting line that the level lays is every run's, not one of the level's own.
        own.Remove("Starting line");
        var seen = new HashSet<string>();
        while (seen.Count < Segments)
        {
            game.WaitUntil(
                () => generator.Current?.Object.Name is { } name && own.Contains(name) && !seen.Contains(name),
                what: "the next segment of the level",
                seconds: 90
            );
            var name = generator.Current!.Object.Name;
            seen.Add(name);
            guide.Stop($"frostld-{Slug(name)}", after: 1.6f);
        }
    }

    static void Pictures(Guide guide) =>
        EventPictures.Show(guide, "Frozen heist pictures", FrostldEvent.Entry, FrostldEvent.Token, "frostld-pictures");

    static string Slug(string name) => string.Join('-', name.ToLowerInvariant().Split(' '));
}
