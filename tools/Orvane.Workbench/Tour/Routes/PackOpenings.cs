using Orvane.Content.Lair;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>Each size of pack opened, from its shake to the word that a room is ready, and the pieces of a run.</summary>
internal sealed class PackOpenings : IRoute
{
    const string Stool = "grubnash_lily_pad_stool";
    const string Jar = "grubnash_jar_of_flies";
    const string Spring = "grubnash_spare_spring";
    const string Pogo = "grubnash_golden_pogo_stick";
    const string Spoon = "pinzak_stolen_spoon";
    const string Magnet = "pinzak_horseshoe_magnet";
    const string Cushion = "myrrow_lettuce_cushion";
    const string Polish = "myrrow_shell_polish";

    public void Play(Guide guide)
    {
        Pack(guide, CardPackTypes.Small, [new(Jar, 1, 0, 1, 0), new(Stool, 0, 0, 0, 5), new(Jar, 1, 0, 1, 0)]);
        Pack(
            guide,
            CardPackTypes.Medium,
            [
                new(Spring, 2, 0, 1, 0),
                new(Jar, 1, 0, 1, 0),
                new(Spoon, 0, 0, 1, 0),
                new(Spring, 2, 0, 1, 0),
                new(Stool, 0, 0, 0, 5),
                new(Cushion, 0, 0, 1, 0),
                new(Stool, 0, 0, 0, 5),
            ]
        );
        Pack(
            guide,
            CardPackTypes.Large,
            [
                new(Pogo, 3, 0, 1, 0),
                new(Spring, 2, 0, 1, 0),
                new(Stool, 0, 0, 0, 5),
                new(Jar, 1, 0, 1, 0),
                new(Spoon, 0, 0, 1, 0),
                new(Pogo, 3, 0, 1, 0),
                new(Stool, 0, 0, 0, 5),
                new(Cushion, 0, 0, 1, 0),
                new(Magnet, 2, 0, 1, 0),
                new(Jar, 1, 0, 1, 0),
                new(Stool, 0, 0, 0, 5),
                new(Spoon, 0, 0, 1, 0),
                new(Polish, 1, 0, 1, 0),
                new(Pogo, 3, 0, 1, 0),
                new(Stool, 0, 0, 0, 5),
            ]
        );
        // A hand of one and of five, as rewards and events give them, as they land.
        Hand(guide, "one", [new(Pogo, 3, 0, 1, 0)]);
        Hand(
            guide,
            "five",
            [
                new(Jar, 1, 0, 1, 0),
                new(Stool, 0, 0, 0, 5),
                new(Spoon, 0, 0, 1, 0),
                new(Magnet, 2, 0, 1, 0),
                new(Pogo, 3, 0, 0, 12),
            ]
        );
        RunPieces(guide);
        SparePiece(guide);
        RunPiecesToLair(guide);
    }

    /// <summary>Until the pack bursts; then, as the cards are being dealt, and once they all lie face up.</summary>
    static void Burst(Guide guide, string name, int cards, bool early)
    {
        if (early)
        {
            guide.Stop($"pack-{name}-arrives", after: 0.45f);
            guide.Stop($"pack-{name}-shakes", after: 1.0f);
            guide.Stop($"pack-{name}-bursts", after: 0.75f);
        }
        else
            guide.Stop($"pack-{name}-bursts", after: 2.2f);
        var dealt = CardDeal.Length(cards);
        guide.Stop($"pack-{name}-dealing", after: 0.15f + dealt / 2);
        guide.Stop($"pack-{name}-cards", after: dealt / 2 + 0.2f);
    }

    static void Hand(Guide guide, string name, List<PieceAdquired> pieces)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Items = new() { [Stool] = 3 } });
        game.Do(() => game.Manager.ShowPackOpeningSequence(CardPackTypes.Small, pieces, GameStates.MainMenu).Forget());
        game.WaitFor(GameStates.PackOpeningSequence);
        Burst(guide, $"hand-{name}", pieces.Count, early: false);
    }

    static void Pack(Guide guide, CardPackTypes size, List<PieceAdquired> pieces)
    {
        // The stool is complete, so its pieces are Dust, and the first room has the item that its next level needs.
        // The spring is complete too: the server has already credited the pieces that the pack brings. With the large
        // pack, a second room can level up as well.
        var second = LairCatalog.Shipped.Rooms[1];
        var both = size == CardPackTypes.Large;
        var items = new Dictionary<string, long>
        {
            [Stool] = 3,
            [Jar] = 2,
            [Spring] = 6,
        };
        if (both)
            items[second.Items[0].Id] = 9;
        using var game = guide.Boot(
            TestPlayer.Returning with
            {
                // Enough to level the room up, without which the pack does not offer the trip to the lair.
                Coins = 10_000,
                Dust = 120,
                Rooms = both ? [TestPlayer.FirstRoom, second.Id] : [TestPlayer.FirstRoom],
                Items = items,
            }
        );
        var name = size.ToString().ToLowerInvariant();
        game.Do(() => game.Manager.ShowPackOpeningSequence(size, pieces, GameStates.MainMenu).Forget());
        game.WaitFor(GameStates.PackOpeningSequence);
        Burst(guide, name, pieces.Count, early: true);
        var sequence = game.WaitFor<UIPuzzleUnlockSequence>();
        guide.Stop($"pack-{name}-card-filling", after: 0.9f);
        game.WaitUntil(() => sequence.IsCardFinished);
        guide.Stop($"pack-{name}-card", after: 0.4f);
        while (!sequence._dustState.IsActive && !sequence._goToLairState.IsActive)
        {
            game.Tap("pack_next");
            game.WaitUntil(() => sequence.IsCardFinished || !sequence._shardsState.IsActive);
        }
        if (sequence._dustState.IsActive)
        {
            guide.Stop($"pack-{name}-dust", after: 0.7f);
            game.Tap("pack_next");
        }
        guide.Stop($"pack-{name}-room-ready", after: 0.7f);
        game.Tap("pack_lair_later");
        game.WaitFor(GameStates.MainMenu);
    }

    static void RunPieces(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Items = new() { [Stool] = 2 } });
        game.StartRun(FixtureLevels.Clear);
        game.RunTo(400);
        game.WaitUntil(() => game.Manager.RunProgress.Seed != -1);
        game.ChangeState(GameStates.GameOver);
        game.WaitFor(GameStates.PackOpeningSequence);
        var sequence = game.WaitFor<UIPuzzleUnlockSequence>();
        guide.Stop("pack-run-pieces", after: 1.2f);
        game.WaitUntil(() => sequence.IsCardFinished);
        guide.Stop("pack-run-pieces-shown", after: 0.3f);
        game.WaitFor(GameStates.ResultScreen);
        guide.Stop("pack-run-results", after: 2);
    }

    /// <summary>A run's piece of an item that is whole already, which the server has paid as Dust.</summary>
    static void SparePiece(Guide guide)
    {
        using var game = guide.Boot(
            TestPlayer.Returning with
            {
                Dust = 2,
                Items = new() { [Stool] = 3 },
            }
        );
        game.Do(() =>
            game
                .Manager.ShowPackOpeningSequence(CardPackTypes.None, [new(Stool, 0, 0, 0, 2)], GameStates.ResultScreen)
                .Forget()
        );
        var sequence = game.WaitFor<UIPuzzleUnlockSequence>();
        game.WaitUntil(() => sequence.IsCardFinished);
        guide.Stop("pack-run-spare", after: 0.3f);
    }

    /// <summary>
    /// A run's pieces make a room ready, for a purse short of its level, as a new player's first do, and for one that
    /// pays it: the lair opens at once, and the menu after it plays.
    /// </summary>
    static void RunPiecesToLair(Guide guide)
    {
        foreach (var (coins, page) in new[] { (60, "pack-run-room-ready-short"), (10_000, "pack-run-room-ready") })
        {
            using var game = guide.Boot(
                TestPlayer.Returning with
                {
                    Coins = coins,
                    Items = new() { [Stool] = 3 },
                }
            );
            game.StartRun(FixtureLevels.Clear);
            game.EndRunOnRoomReady(400);
            guide.Stop(page, after: 0.7f);
            if (coins < 10_000)
                continue;
            game.Tap("pack_go_to_lair");
            game.WaitFor(GameStates.Duskspire);
            guide.Stop("pack-run-room-ready-lair", after: 2);
            game.Tap("Close");
            game.WaitFor(GameStates.MainMenu);
            guide.Stop("pack-run-room-ready-menu", after: 1);
            game.StartRun(FixtureLevels.Clear);
            game.Run(1);
            guide.Stop("pack-run-room-ready-next-run", after: 0.5f);
        }
    }
}
