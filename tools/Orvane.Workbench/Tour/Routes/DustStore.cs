using Orvane.Content.Lair;
using Orvane.Data;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The lair's Dust store: its three packs, a purchase asked about and opened, and a purse too light for the large ones,
/// which says so and leads to where Dust is to be had.
/// </summary>
internal sealed class DustStore : IRoute
{
    public void Play(Guide guide)
    {
        using (var game = Open(guide, dust: 1200))
        {
            guide.Stop("dust-store", after: 0.5f);
            game.Tap("Buy Medium");
            game.WaitFor(GamePopupType.PurchaseRoomPopup);
            guide.Stop("dust-store-confirm", after: 0.5f);
            game.Tap("duskspire_buy_confirm");
            game.WaitFor(GameStates.PackOpeningSequence);
            guide.Stop("dust-store-pack-arrives", after: 0.45f);
            guide.Stop("dust-store-pack-bursts", after: 1.75f);
            guide.Stop("dust-store-pack-cards", after: 0.3f + CardDeal.Length(7));
            var sequence = game.WaitFor<UIPuzzleUnlockSequence>();
            game.WaitUntil(() => sequence.IsCardFinished);
            guide.Stop("dust-store-pack-card", after: 0.4f);
            while (game.State == GameStates.PackOpeningSequence)
            {
                if (game.CanTap("pack_go_to_lair"))
                    game.Tap("pack_go_to_lair");
                else if (game.CanTap("pack_next"))
                    game.Tap("pack_next");
                game.Step(10);
            }
            var lair = game.WaitFor<DuskspireController>();
            game.WaitUntil(() => lair.CanInteract);
            guide.Stop("dust-store-back-in-lair", after: 0.5f);
        }
        using (var game = Open(guide, dust: 150))
        {
            guide.Stop("dust-store-short", after: 0.5f);
            // A refused press answers in the same moment: the button shakes, and the shortfall and the line on where
            // Dust comes from swell.
            game.Tap("Buy Large");
            guide.Stop("dust-store-not-enough", after: 0.12f);
            guide.Stop("dust-store-way-to-dust", after: 0.5f);
            game.Tap("Dust from the shop");
            game.WaitFor(GamePopupType.ShopPopUp);
            guide.Stop("dust-store-to-the-shop", after: 0.8f);
        }
    }

    static GameDriver Open(Guide guide, int dust)
    {
        var game = guide.Boot(TestPlayer.Returning with { Dust = dust });
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        game.Tap("duskspire_view_dust");
        return game;
    }
}
