using Orvane.Data;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Soak;

// A card pack bought and opened over the same network: Dust is spent once for each pack granted, and every pack
// granted is opened in the end, once.
internal sealed partial class NetworkTrial
{
    const int DustAllowance = 1000;
    const string Pack = "vorgpack_small";

    void VisitDustStore(GameDriver game)
    {
        var before = game.Server;
        game.GoToMenu();
        game.Tap("Duskspire");
        game.GoOnUntil(() => World.Find<DuskspireController>() is { CanInteract: true }, "the lair");
        game.Tap("duskspire_view_dust");
        foreach (var step in (string[])["Buy Small", "duskspire_buy_confirm"])
        {
            game.Run(0.5f);
            if (game.CanTap(step))
                game.Tap(step);
        }
        game.WaitUntil(
            () => !game.IsOpen(GamePopupType.ConnectionBlocker) || game.State == GameStates.PackOpeningSequence,
            10 * LongestDelay,
            "the pack's calls"
        );
        game.GoToMenu();
        game.WaitUntil(() => game.Network.HeldCount == 0, 10 * LongestDelay, "the calls to end");

        var after = game.Server;
        var bought = PacksGranted(after) - PacksGranted(before);
        var spent = DustIn(before) - DustIn(after);
        var price = Catalog.Shipped.Economy.Packs.Single(pack => pack.Id == Pack).Price;
        _packs.Add(bought == 0 ? "none bought" : "bought");
        // Spare pieces pay back some Dust, so a pack may cost less than its price, but never more.
        if (bought > 1 || spent > price * bought)
            throw new GameDriverException($"The Dust store took {spent} Dust for {bought} packs of {price}.");
    }

    /// <summary>The relaunch opens, at the first menu, whatever was bought and left closed.</summary>
    void AuditPacksOpened(GameDriver game)
    {
        if (!game.UI.IsListed(GameScreenType.PackOpening))
            return;
        game.WaitUntil(
            () => game.Server.Inventory.GetValueOrDefault(Pack) == 0 || game.State == GameStates.PackOpeningSequence,
            10 * LongestDelay,
            "the pack to open"
        );
        game.GoToMenu();
        var left = game.Server.Inventory.GetValueOrDefault(Pack);
        _packs.Add(left == 0 ? "all opened" : "left closed");
        if (left > 0)
            throw new GameDriverException($"{left} packs were left closed after the first menu.");
    }

    static long DustIn(PlayerSnapshot player) => player.Wallet.GetValueOrDefault(Currencies.Dust.ToServerID());

    static long PacksGranted(PlayerSnapshot player) =>
        player.Inventory.GetValueOrDefault(Pack) + player.Progress.NextPackIndex;
}
