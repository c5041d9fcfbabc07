using Orvane.Content.Shell;
using Orvane.Engine.Endless;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>
/// How normal runs open: a runner who cannot be hurt plays the first 400 m of several runs, each on its own seed and
/// the biomes in turn, with a picture every second and the segments laid, to set side by side.
/// </summary>
internal sealed class RunOpenings : IRoute
{
    const int Runs = 6;
    const float Metres = 400;
    const float Every = 1;

    /// <summary>The runner starts on the starting line's fifth line.</summary>
    const float StartZ = 20;

    public void Play(Guide guide)
    {
        for (var run = 1; run <= Runs; run++)
        {
            using var unhurt = new UnhurtRun(guide, run, seed: run);
            var (game, generator) = (unhurt.Game, unhurt.Generator);
            List<string> laid = [];
            for (var shot = 0; game.Runner.Transform.Position.Z < StartZ + Metres; shot++)
            {
                guide.Stop($"opening-{run:00}-{shot:00}", after: shot == 0 ? 0 : Every);
                if (generator.Current?.Object.Name is { } name && !laid.Contains(name))
                    laid.Add(name);
            }
            Console.WriteLine($"Run {run}: {string.Join(" > ", laid)}");
        }
    }
}
