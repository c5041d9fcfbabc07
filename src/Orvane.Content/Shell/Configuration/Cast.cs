using Orvane.Content.Run;
using Orvane.Content.RunUI;
using Orvane.Data;

namespace Orvane.Content.Shell;

/// <summary>Who is in the game. The ids are those of the lair's rooms on the server.</summary>
public static partial class Cast
{
    public static HeroesConfigData Heroes =>
        World.Once(static () =>
            new HeroesConfigData
            {
                TimeIntervalToUpdateMeter = 0.25f,
                IntroductionDuration = 3,
                HeroesData =
                [
                    Hero("Brannoc"),
                    Hero("Gorrum"),
                    Hero("Pibbit"),
                    Hero("Kessrin", RunnerState.Kessrin),
                    Hero("Ferrond"),
                    Hero("Caelin"),
                    Hero("Tallox"),
                    Hero("Wyrena"),
                ],
            }
        );

    static HeroConfig Hero(string name, RunnerState runnerState = RunnerState.Normal) =>
        new HeroConfig
        {
            Id = name.ToLowerInvariant(),
            Name = name,
            RunnerState = runnerState,
            ForeverLevel = HeroLevels.Build(name.ToLowerInvariant()),
            StartEvent = HeroEvents.ChaseBegun.Raise,

            // The first needs no room, so that a full meter always leads to a hero run.
            UnlockedByDefault = name == "Brannoc",
        }.Billed();
}
