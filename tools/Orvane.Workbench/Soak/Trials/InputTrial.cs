using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Server;
using Orvane.Testing;
using Orvane.UI;
using Orvane.UI.DereRade;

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

    /// <summary>
    /// Every screen of the metagame, each view of the lair, the limited bundles' offer and the checkout, which a player
    /// who sits often enough at every frame rate must come to. A screen is named by its type, and the lair's views
    /// after it.
    /// </summary>
    static readonly string[] Places =
    [
        .. Enum.GetNames<DuskspireController.CollectionView>().Select(view => $"{nameof(DuskspireController)}.{view}"),
        nameof(UICardOpening),
        nameof(UISimpleShop),
        nameof(UIBattlePass),
        nameof(UIProfileScreen),
        nameof(UIActiveEventsPopup),
        nameof(UINewsOfTheDay),
        nameof(UISettings),
        nameof(UILoginAccount),
        nameof(LimitedBundleParentPrefab),
        Checkout,
    ];

    const string Checkout = "checkout";

    readonly Tally _inputs = new();
    readonly Tally _screens = new();

    public static string Run(int seed, int count, Findings findings)
    {
        var trial = new InputTrial();
        var sittings = 0;
        for (var left = count; left > 0; left -= InputsPerSitting, seed++, sittings++)
            findings.Watch($"seed {seed}", () => trial.Sit(seed, Math.Min(left, InputsPerSitting)));
        // Each player meets each frame rate once in so many sittings.
        var missed = Places.Where(place => !trial._screens.Has(place)).ToList();
        if (sittings >= Players.Length * FrameRates.Length && missed.Count > 0)
            findings.Add($"{sittings} sittings", $"The random player never reached {string.Join(", ", missed)}.");
        return $"{trial._inputs.Total} inputs "
            + $"({trial._inputs}) "
            + $"at {string.Join(", ", FrameRates)} frames a second, on {trial._screens}";
    }

    void Sit(int seed, int inputs)
    {
        var (chance, who) = (new Random(seed), Players[seed % Players.Length]);
        using var game = who == TestPlayer.New ? GameDriver.Launch(who, AsShipped) : GameDriver.Boot(who, AsShipped);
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
            // A game that has asked to quit, as after its account was deleted, would have ended: it starts again.
            if (Application.IsQuitRequested)
                game.Relaunch();
            foreach (var place in PlacesShown(game))
                _screens.Add(place);
            if ((made + 1) % InputsBetweenWaysHome == 0)
                game.GoToMenu();
        }
    }

    /// <summary>The driver keeps the limited bundles off unless asked, which the shipped game offers on its menu.</summary>
    static ServerOptions AsShipped(ServerOptions options) => options.WithFeature(FeatureFlagTypes.Limited_Bundles);

    static IEnumerable<string> PlacesShown(GameDriver game)
    {
        var screens = World.FindAll<GameScreen>().Where(each => each.Object.IsActiveInHierarchy).ToList();
        foreach (var screen in screens.Select(each => each.GetType().Name).Distinct())
            yield return screen;
        if (screens.OfType<DuskspireController>().FirstOrDefault() is { } lair)
            yield return $"{nameof(DuskspireController)}.{lair.CurrentView}";
        if (game.CanTap("checkout_pay"))
            yield return Checkout;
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
