using Orvane.Content.Shell;
using Orvane.Engine.Endless;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The middle of long normal runs: a runner who cannot be hurt runs into the medley of two runs, each on its own
/// seed and the biomes in turn, and then a picture is taken every half second, with the segments laid, to set side by
/// side and see whether they run alike.
/// </summary>
internal sealed class RunMiddles : IRoute
{
    const int Runs = 2;

    /// <summary>Seconds of running before the first picture: the chapters are behind by then.</summary>
    const int From = 320;
    const int Shots = 60;
    const float Every = 0.5f;

    public void Play(Guide guide)
    {
        for (var run = 1; run <= Runs; run++)
        {
            using var unhurt = new UnhurtRun(guide, run, seed: 100 + run);
            var (game, generator) = (unhurt.Game, unhurt.Generator);
            List<string> laid = [];
            for (var second = 0; second < From; second++)
            {
                game.Run(1);
                Note(generator, laid);
            }
            Console.WriteLine($"Run {run}, first {From} s: {string.Join(" > ", laid)}");
            laid.Clear();
            for (var shot = 0; shot < Shots; shot++)
            {
                guide.Stop($"middle-{run:00}-{shot:00}", after: shot == 0 ? 0 : Every);
                Note(generator, laid);
            }
            Console.WriteLine($"Run {run} beyond: {string.Join(" > ", laid)}");
        }
    }

    static void Note(LevelGenerator generator, List<string> laid)
    {
        if (generator.Current?.Object.Name is { } name && laid.LastOrDefault() != name)
            laid.Add(name);
    }
}
