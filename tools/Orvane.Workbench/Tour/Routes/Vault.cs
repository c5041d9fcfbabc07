using Orvane.Data;
using Orvane.Protocol;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>The lair's vault: its completed items, those still short of pieces and the ones not found, and an item on show.</summary>
internal sealed class Vault : IRoute
{
    public void Play(Guide guide)
    {
        Empty(guide);
        Few(guide);
        using var game = guide.Boot(TestPlayer.Vaulted);
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        game.Tap("duskspire_view_vault");
        guide.Stop("vault-completed", after: 0.8f);

        game.Tap("vault_incomplete");
        guide.Stop("vault-incomplete", after: 0.8f);
        game.Do(() =>
            lair._itemCollectionController!.Items.Last(tile => tile.PuzzleId != "")._interactionButton.Click()
        );
        game.WaitFor(GamePopupType.PuzzlePieceHighlightPopup);
        guide.Stop("vault-pieces-on-show", after: 0.8f);
        game.Do(() => game.UI.SetPopupActive(GamePopupType.PuzzlePieceHighlightPopup, false));
        game.Run(0.5f);

        game.Tap("vault_complete");
        game.Do(() => lair._itemCollectionController!.Items[0]._interactionButton.Click());
        game.WaitFor(GamePopupType.PuzzlePieceHighlightPopup);
        guide.Stop("vault-item-on-show", after: 0.8f);
        game.Tap("vault_upgrade");
        game.WaitUntil(() =>
            game.UI.TryGetScreenInstance(GamePopupType.PuzzlePieceHighlightPopup, out var popup)
            && popup is PuzzlePieceHighlightPopup { IsUpgradingItem: false }
        );
        guide.Stop("vault-item-upgraded", after: 0.6f);
        game.Do(() => game.UI.SetPopupActive(GamePopupType.PuzzlePieceHighlightPopup, false));
        game.Run(0.5f);

        // A finished item that no room shows off yet, and the word on where it can go.
        game.Do(() =>
            lair._itemCollectionController!.Items.First(tile => !tile.ShowsPlaced)._interactionButton.Click()
        );
        game.WaitFor(GamePopupType.PuzzlePieceHighlightPopup);
        guide.Stop("vault-item-not-placed", after: 0.8f);
    }

    /// <summary>A first item finished and another begun: a short row, and a word on what the vault is for.</summary>
    static void Few(Guide guide)
    {
        var grubnash = LairCatalog.Shipped.Rooms[0];
        using var game = guide.Boot(
            TestPlayer.Returning with
            {
                Items = new()
                {
                    ["room_" + grubnash.Id] = 1,
                    [grubnash.Items[0].Id] = 3,
                    [grubnash.Items[1].Id] = 1,
                },
            }
        );
        game.Tap("Duskspire");
        game.WaitUntil(() => World.Find<DuskspireController>() is { CanInteract: true });
        game.Tap("duskspire_view_vault");
        guide.Stop("vault-few", after: 0.8f);
    }

    /// <summary>A player with no piece yet: the vault's tab says how to get some.</summary>
    static void Empty(Guide guide)
    {
        using var newcomer = guide.Boot(TestPlayer.Returning);
        newcomer.Tap("Duskspire");
        newcomer.WaitUntil(() => World.Find<DuskspireController>() is { CanInteract: true });
        newcomer.Tap("duskspire_view_vault");
        guide.Stop("vault-empty", after: 0.8f);
    }
}
