using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Testing;

/// <summary>A stretch of track that calls for one perk, and the keys that a player would press on it.</summary>
/// <param name="Drawing">Its lowest line begins 60 m into the run.</param>
/// <param name="AtWork">How far into the run the perk is in full swing.</param>
public sealed record PerkTrial(PerkTypes Perk, string Drawing, float AtWork, params (float Metres, Key Key)[] Presses)
{
    /// <summary>How far into the run every trial is over.</summary>
    public const float End = 130;

    const string Towers = "T T T";
    const string Chasm = "_ _ _\n_ _ _\n_ _ _";

    public static IReadOnlyList<PerkTrial> All { get; } =
    [
        new(PerkTypes.JumpStack, Chasm, 68, (57, Key.Up), (66, Key.Up)),
        new(PerkTypes.Shield, Towers, 66),
        new(PerkTypes.CoinMagnet, "o . o\no . o\no . o\no . o", 57),
        new(PerkTypes.CoinMultiplier, ". o .\n. o .\n. o .\n. o .", 62),
        new(PerkTypes.ObstacleDestroyer, Towers, 46, (42, Key.Space)),
        new(PerkTypes.DestroyingLaser, "T T T\n. . .\n. . .\n. G .", 44, (40, Key.Space)),
        new(PerkTypes.Lifesaver, Chasm, 95),
        new(PerkTypes.WallRun, "# _ .\n# _ .\n# _ .\n# . .", 69, (61, Key.Left)),
        new(PerkTypes.FastFallAoE, Towers, 51, (42, Key.Up), (47, Key.Down)),
        new(PerkTypes.HazardWalk, "~ ~ ~\n~ ~ ~\n~ ~ ~\n~ ~ ~\n~ ~ ~\n~ ~ ~", 68),
        new(PerkTypes.RampDeployment, "W W W\nW W W", 43),
        new(PerkTypes.FlyOver, Towers, 60, (30, Key.Space)),
        new(PerkTypes.Slowmotion, "J J J\n. . .\n. . .\n. . .\n. . .\nJ J J", 55, (57.5f, Key.Up), (82.5f, Key.Up)),
        new(PerkTypes.Doppelganger, Towers, 48, (30, Key.Space)),
    ];

    public EndlessLevel Level =>
        FixtureLevels.Level($"{Perk} trial", () =>
            Track.Draw("Trial", $"{Bare(6 + Drawing.Split('\n').Length % 2)}{Drawing}\n{Bare(4)}".TrimEnd())
        );

    public static PerkTrial Of(PerkTypes perk) => All.Single(trial => trial.Perk == perk);

    /// <summary>Plays on from wherever the runner is until he has come that far, or is dead.</summary>
    public void PlayTo(GameDriver game, float metres)
    {
        var from = game.Runner.Transform.Position.Z;
        foreach (var (at, key) in Presses.Where(press => press.Metres > from && press.Metres <= metres))
        {
            game.RunTo(at);
            game.Press(key);
        }
        game.RunTo(metres);
    }

    static string Bare(int lines) => string.Concat(Enumerable.Repeat(". . .\n", lines));
}
