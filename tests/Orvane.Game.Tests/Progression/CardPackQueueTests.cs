using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Game.Tests.Lair;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.Game.Tests.Progression;

public sealed class CardPackQueueTests
{
    const string Small = "vorgpack_small";
    const string Large = "vorgpack_large";

    /// <summary>
    /// Parts after the second are ignored, so vorgpack_medium_gift is Medium. A plain enum parse
    /// would accept the 2 of vorgpack_2 as a number; that row keeps a size to its name.
    /// </summary>
    [Theory]
    [InlineData("vorgpack_small", CardPackTypes.Small)]
    [InlineData("VORGPACK_Large", CardPackTypes.Large)]
    [InlineData("vorgpack_medium_gift", CardPackTypes.Medium)]
    [InlineData("vorgpack", CardPackTypes.None)]
    [InlineData("vorgpack_none", CardPackTypes.None)]
    [InlineData("vorgpack_2", CardPackTypes.None)]
    public void A_pack_size_is_the_second_part_of_its_id_whatever_its_case(string id, CardPackTypes size) =>
        Assert.Equal(size, IAPManager.SizeOf(id));

    [Fact]
    public void Packs_left_unopened_open_at_the_first_menu_one_after_the_other()
    {
        var (game, cards) = Boot(Owning((Small, 1), (Large, 1)));
        using var _ = game;
        game.WaitUntil(() => cards.HandedOver.Count == 1);
        game.Settle();

        // The second pack is neither handed over nor consumed until the first is closed: two
        // owned, one spent, one left on the server.
        Assert.Single(cards.HandedOver);
        Assert.Equal(1, PacksOnServer(game));
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        cards.Close(game);
        game.WaitUntil(() => cards.HandedOver.Count == 2);

        // The large pack opens first although the small one is listed first. The piece counts are
        // sorted before comparing, so 3 comes before 15 whichever pack gave them.
        Assert.Equal([CardPackTypes.Large, CardPackTypes.Small], cards.HandedOver.Select(each => each.Size));
        Assert.Equal([3, 15], cards.HandedOver.Select(each => each.Pieces).Order());
        Assert.Equal(0, PacksOnServer(game));
        cards.Close(game);
        game.Settle();
        Assert.Equal(2, cards.HandedOver.Count);
        Assert.Empty(game.Get<IAPManager>().PendingPacks);
    }

    [Fact]
    public void Packs_granted_elsewhere_open_once_each_at_the_menu_after_any_already_open()
    {
        var (game, cards) = Boot(Owning((Small, 2)));
        using var _ = game;
        game.WaitUntil(() => cards.HandedOver.Count == 1);

        // Granting again what the inventory already counts queues nothing twice.
        var rewards = game.Get<RewardsManager>();
        // Both calls come while the first of the two packs is still on screen, so the total must
        // end at two hand-overs, not four.
        game.Do(() => rewards.OpenCardPacketAsync(Small, GameStates.BattlePass).Forget());
        game.Do(() => rewards.OpenCardPacketAsync(Small, GameStates.BattlePass).Forget());
        game.Settle();
        Assert.Single(cards.HandedOver);

        cards.Close(game);
        game.WaitUntil(() => cards.HandedOver.Count == 2);
        cards.Close(game);
        game.Settle();
        Assert.Equal(2, cards.HandedOver.Count);
        Assert.Equal(0, PacksOnServer(game));
        Assert.Empty(game.Get<IAPManager>().PendingPacks);
    }

    [Fact]
    public void A_pack_that_fails_to_open_stays_pending_and_opens_at_the_next_visit_to_the_menu()
    {
        var (game, cards) = Boot(Owning((Small, 1)), game =>
        {
            // This has to be in place before loading ends, because the first menu already tries to
            // consume the pack.
            game.Network.Fail(RpcNames.ConsumeCardPack);
            game.AllowError("Card pack reward");
        });
        using var _ = game;

        Assert.Empty(cards.HandedOver);
        Assert.Single(game.Get<IAPManager>().PendingPacks);
        Assert.Equal(1, PacksOnServer(game));
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));

        game.Network.Restore();
        // Going to Duskspire and back enters the menu afresh, and that visit tries the pending
        // pack again.
        game.Tap("Duskspire");
        game.WaitFor(GameStates.Duskspire);
        game.Tap("Close");
        game.WaitUntil(() => cards.HandedOver.Count == 1);
        Assert.Equal(0, PacksOnServer(game));
    }

    [Fact]
    public void A_pack_opened_by_a_call_whose_answer_was_lost_is_not_opened_again()
    {
        var (game, cards) = Boot(Owning((Small, 1)), game =>
        {
            game.Network.LoseAnswer(RpcNames.ConsumeCardPack);
            game.AllowError("Card pack reward");
        });
        using var _ = game;
        // With rooms, skins and props left out, a spent small pack leaves its 3 pieces. An unspent
        // one would still be counted here itself.
        var pieces = game
            .Server.Inventory.Where(each => !each.Key.StartsWith("room_") && !IsWorn(each.Key))
            .Sum(each => each.Value);

        game.Network.Restore();
        game.ChangeState(GameStates.MainMenu);
        game.Settle();

        Assert.Empty(cards.HandedOver);
        Assert.Equal(0, PacksOnServer(game));
        Assert.Equal(3, pieces);
        Assert.Empty(game.Get<IAPManager>().PendingPacks);
        // Calls share one RPC route, so the body tells them apart. A single match shows that the
        // second menu visit sent no new consume call.
        Assert.Single(game.Network.RequestsTo(Routes.Game.Rpc), each => each.Body.Contains(RpcNames.ConsumeCardPack));
    }

    /// <summary>Up to the first menu, with the card-opening screen ready and the network as the test wants it.</summary>
    static (GameDriver Game, CardOpening Cards) Boot(Dictionary<string, long> items, Action<GameDriver>? prepare = null)
    {
        var game = GameDriver.Launch(TestPlayer.Returning with { Items = items });
        prepare?.Invoke(game);
        var cards = CardOpening.StandIn(game);
        game.FinishLoading();
        return (game, cards);
    }

    /// <summary>
    /// A repeated id makes ToDictionary throw, so several packs of one size are given as a count.
    /// </summary>
    static Dictionary<string, long> Owning(params (string Id, long Count)[] items) =>
        items.ToDictionary(item => item.Id, item => item.Count);

    /// <summary>The skins and props that every account starts with.</summary>
    static bool IsWorn(string id) => id.StartsWith("skin_") || id.StartsWith("prop_");

    static long PacksOnServer(GameDriver game) =>
        game.Server.Inventory.Where(each => each.Key.StartsWith("vorgpack")).Sum(each => each.Value);
}
