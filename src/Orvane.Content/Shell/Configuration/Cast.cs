using Orvane.Data;

namespace Orvane.Content.Shell;

/// <summary>Who is in the game. The ids are those of the lair's rooms on the server.</summary>
public static class Cast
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

    public static VillainsConfigData Villains =>
        World.Once(static () =>
            new VillainsConfigData
            {
                TimeRangeToShowPCMSegment = new Vector2(35, 50),
                VillainsData =
                [
                    Villain("Grubnash", PerkTypes.JumpStack),
                    Villain("Myrrow", PerkTypes.Shield),
                    Villain("Pinzak", PerkTypes.CoinMagnet),
                    Villain("Zarnok", PerkTypes.CoinMultiplier),
                    Villain("Bristok", PerkTypes.ObstacleDestroyer),
                    Villain("Oculon", PerkTypes.DestroyingLaser),
                    Villain("Sablehook", PerkTypes.Lifesaver),
                    Villain("Gnarrek", PerkTypes.WallRun),
                    Villain("Tarvash", PerkTypes.FastFallAoE),
                    Villain("Wispel", PerkTypes.HazardWalk),
                    Villain("Lomvir", PerkTypes.RampDeployment),
                    Villain("Kravvik", PerkTypes.FlyOver),
                    Villain("Thrumm", PerkTypes.Slowmotion),
                    Villain("Zhakkor", PerkTypes.Doppelganger),
                ],
            }
        );

    static HeroConfig Hero(string name, RunnerState runnerState = RunnerState.Normal) =>
        new()
        {
            Id = name.ToLowerInvariant(),
            Name = name,
            RunnerState = runnerState,
        };

    static VillainConfig Villain(string name, PerkTypes perk) =>
        new()
        {
            Id = name.ToLowerInvariant(),
            VillainName = name,
            PerkType = perk,
        };
}
