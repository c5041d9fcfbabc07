using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Workbench.Soak;

/// <summary>Random input, in sittings that each boot the game anew and have a seed of their own.</summary>
internal sealed class InputTrial
{
    const int InputsPerSitting = 1000;
    const int InputsBetweenWaysHome = 500;
    const int CharmedMetres = 500;

    static readonly int[] FrameRates = [20, 60, 144];

    static readonly TestPlayer Veteran = TestPlayer.Returning with
    {
        Runs = 24,
        Coins = 5000,
        ReviveTokens = 40,
        Items = new() { ["perk_myrrow"] = 9, ["perk_pinzak"] = 9 },
    };

    static readonly TestPlayer[] Players =
    [
        TestPlayer.New,
        TestPlayer.Returning,
        Veteran,
        Veteran with
        {
            HasSeenTips = false,
            HasSeenNews = false,
        },
    ];

    readonly Tally _inputs = new();
    readonly Tally _screens = new();

    public static string Run(int seed, int count, Findings findings)
    {
        var trial = new InputTrial();
        for (var left = count; left > 0; left -= InputsPerSitting, seed++)
            findings.Watch($"seed {seed}", () => trial.Sit(seed, Math.Min(left, InputsPerSitting)));
        return $"{trial._inputs.Total} inputs "
            + $"({trial._inputs}) "
            + $"at {string.Join(", ", FrameRates)} frames a second, on {trial._screens}";
    }

    void Sit(int seed, int inputs)
    {
        var (chance, who) = (new Random(seed), Players[seed % Players.Length]);
        using var game = who == TestPlayer.New ? GameDriver.Launch(who) : GameDriver.Boot(who);
        Rng.Seed(seed);
        game.FrameLength = 1f / FrameRates[seed % FrameRates.Length];
        game.Stepping += new PauseWatch(game).Check;
        GoDeep(game, chance);

        var player = new RandomPlayer(game, chance);
        for (var made = 0; made < inputs; made++)
        {
            if (made % InputsBetweenWaysHome == 0 && game.PlayButton() is not null)
                MaybeStartSpecialRun(game, chance);
            _inputs.Add(player.Act());
            foreach (var screen in World.FindAll<GameScreen>().Select(each => each.GetType().Name).Distinct())
                _screens.Add(screen);
            if ((made + 1) % InputsBetweenWaysHome == 0)
                game.GoToMenu();
        }
    }

    /// <summary>A random player dies within seconds, so perks come early and some runs begin with a charmed spell.</summary>
    static void GoDeep(GameDriver game, Random chance)
    {
        Cast.Villains.TimeRangeToShowPCMSegment = new Vector2(1, 5);
        var isCharmed = false;
        game.Stepping += () =>
        {
            if (game.State == GameStates.MemeTransition)
                isCharmed = !chance.OneIn(3);
            else if (game.State == GameStates.Running && isCharmed)
                game.Runner._isInvincible = isCharmed = game.Manager.RunProgress.Distance < CharmedMetres;
            if (game.State == GameStates.MemeDisplay)
                game.Manager.PerkIdsUnlocked = Cast.Villains.VillainsData.ConvertAll(villain => villain.Id);
        };
    }

    static void MaybeStartSpecialRun(GameDriver game, Random chance)
    {
        if (chance.OneIn(3) || game.Manager.CurrentFTUEStep != Data.Enums.FTUEStep.Done)
            return;
        chance.Pick(RunKind.All()).Prepare(game);
        game.StartComic();
    }

    /// <summary>Notices a run that goes on while something covers it, which logs no error.</summary>
    sealed class PauseWatch(GameDriver game)
    {
        const int FramesOfGrace = 3;

        int _frames;

        public void Check()
        {
            var isCovered = game.State switch
            {
                GameStates.PCM => true,
                GameStates.Running => game.IsOpen(GamePopupType.Settings)
                    || game.Get<ContextualFTUEManager>().IsShowing,
                _ => false,
            };
            _frames = isCovered && GameTime.Scale > 0.01f ? _frames + 1 : 0;
            if (_frames > FramesOfGrace)
                throw new GameDriverException($"The run goes on unseen. {game.Describe()}");
        }
    }
}
