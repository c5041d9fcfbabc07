using Orvane.Data;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>The lair's Dust store: its three packs, a purchase asked about, and a purse too light for the large ones.</summary>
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
        }
        using (Open(guide, dust: 150))
            guide.Stop("dust-store-short", after: 0.5f);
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
