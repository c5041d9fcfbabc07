using Orvane.Content.Kit;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// The vault of the lair: two tabs over a drawer of item tiles, the completed items in one and those still missing
/// pieces, then the ones not yet found, in the other.
/// </summary>
public static class VaultView
{
    const int Columns = 3;
    const float TabHeight = 120;
    const float HintHeight = 56;
    const float LiningOverhang = 1920;
    const int SocketRows = 4;

    /// <returns>The vault, and the way from its empty note to the Dust store, which the lair wires.</returns>
    public static (SceneObject Root, ItemCollectionController Vault, Button ToDust) Build()
    {
        // The drawer's lining scrolls with the tiles; it is the shelf's first child and never a tile. It reaches a
        // screen's height below the last row, so that a short shelf is lined down to the drawer's foot.
        var (sockets, deeperSockets) = Sockets();
        var lining = Ui.Picture(Lining())
            .Named("Lining")
            .Inset(new Insets(-Theme.Gap, -Theme.Gap, -Theme.Gap, -LiningOverhang))
            .Containing(sockets);
        var shelf = Ui.Grid(Columns, new Vector2(PuzzleTiles.TileWidth, PuzzleTiles.TileHeight), lining)
            .Named("Shelf")
            .Padded(new Insets(Theme.Gap, Theme.Gap * 2, Theme.Gap, Theme.Gap * 4));
        shelf.Require<GridLayout>().KeepsColumns = true;
        var scroll = Ui.Scroll(shelf).Named("Vault items");

        var (complete, completeLook, completeCount) = Tab("vault_complete");
        var (incomplete, incompleteLook, incompleteCount) = Tab("vault_incomplete");
        var tabs = Ui.Row(complete.Object.Growing(), incomplete.Object.Growing())
            .Spaced(Theme.Gap)
            .Padded(new Insets(Theme.Margin, 0))
            .Sized(0, TabHeight)
            .Docked(Anchor.Top, new Insets(0, Theme.Gap, 0, 0));
        // The tiles' points leave out the bonus that an item has in its own room, which the room's slots and picker add.
        var pointsHint = Ui.Caption("vault_points_hint").Aligned(Anchor.Center).Named("Points hint");
        pointsHint
            .Object.Sized(0, HintHeight)
            .Docked(Anchor.Top, new Insets(Theme.Margin, TabHeight + Theme.Gap * 1.5f, Theme.Margin, 0));
        var below = TabHeight + Theme.Gap * 2 + HintHeight;
        var drawer = scroll.Object.Inset(new Insets(Theme.Gap, below, Theme.Gap, 0));

        // Nothing finished yet: the note leads on to the pieces gathered so far, when there are some, to a run, which
        // is where a new player's pieces come from, and to the packs that bring more.
        var toPieces = Ui.Button("vault_to_pieces", ButtonLook.Secondary, Pictures.Get("lair/shard"));
        var toRun = Ui.Button("vault_to_run", ButtonLook.Primary, Pictures.Get("icons/play"));
        var toDust = Ui.Button("vault_to_dust", ButtonLook.Secondary, Pictures.Get("icons/dust"));
        var noneComplete = Ui.EmptyNote(
            "vault_none_complete_title",
            "vault_none_complete",
            Pictures.Get("lair/collector"),
            ways: Ui.Column(toRun, toPieces, toDust).Padded(new Insets(40, Theme.Gap, 40, 0))
        );
        var runFromEmpty = Ui.Button("vault_to_run", ButtonLook.Primary, Pictures.Get("icons/play"));
        var noneIncomplete = Ui.EmptyNote(
            "vault_none_incomplete_title",
            "vault_none_incomplete",
            Pictures.Get("lair/shard"),
            ways: Ui.Column(runFromEmpty).Padded(new Insets(40, Theme.Gap, 40, 0))
        );
        var purpose = PurposeNote(out var count, out var runFromFew);
        var notes = Ui.Group(noneComplete, noneIncomplete, purpose).Inset(new Insets(Theme.Gap, below, Theme.Gap, 0));

        var back = Ui.Block(Theme.Ink).Named("Vault ground").Inset();
        back.BlocksPointer = true;
        var root = Ui.Group(back, Ui.Picture(Backing()).Inset(), drawer, notes, tabs, pointsHint)
            .Named("Vault")
            .Inset()
            .Hidden();

        var vault = root.Add(
            new ItemCollectionController
            {
                _duskspireData = LairRooms.Catalog,
                _itemPrefab = PuzzleTiles.VaultTile,
                _itemContainer = shelf,
                _noCompleteItems = noneComplete,
                _noIncompleteItems = noneIncomplete,
                _purposeNote = purpose,
                _countText = count,
                _countFormat = "vault_count",
                _fewTiles = Columns,
                _onItemOwned = PuzzleTiles.OrderPicture,
            }
        );
        foreach (var run in new[] { toRun, runFromEmpty, runFromFew })
            run.Clicked += vault.ReturnToMainMenu;
        var flip = root.AddSound(LairSounds.VaultTab);
        complete.Clicked += flip + vault.PopulateItemCollectionCompleteItems;
        incomplete.Clicked += flip + vault.PopulateItemCollectionIncompleteItems;
        toPieces.Clicked += flip + vault.PopulateItemCollectionIncompleteItems;
        vault._onItemsShown = showsComplete =>
        {
            completeLook(showsComplete);
            incompleteLook(!showsComplete);
            pointsHint.Localized().UpdateLocalizedString(showsComplete ? "vault_points_hint" : "vault_pieces_tab_hint");
            complete.Interactable = !showsComplete;
            incomplete.Interactable = showsComplete;
            scroll.Progress = 0;
        };
        vault._onCountsShown = (finished, begun) =>
        {
            completeCount(finished);
            incompleteCount(begun);
            toPieces.Object.SetActive(begun > 0);
            // A note stands on the bare lining, never over the empty places: under a single row of tiles only that
            // row's places are left, and an empty listing's note has the drawer to itself.
            var empty = noneComplete.IsActive || noneIncomplete.IsActive;
            sockets.SetActive(!empty);
            foreach (var place in deeperSockets)
                place.SetActive(!purpose.IsActive);
        };
        return (root, vault, toDust);
    }

    /// <summary>
    /// Under a single row of tiles, the drawer's empty rest says what the vault is for, and leads to the runs that
    /// fill it.
    /// </summary>
    static SceneObject PurposeNote(out Label count, out Button toRun)
    {
        count = Ui.Heading(size: 40).Tinted(Theme.Gold).Aligned(Anchor.Left).Named("Vault count");
        toRun = Ui.Button("vault_to_run", ButtonLook.Primary, Pictures.Get("icons/play"));
        var note = Ui.Column(
                Ui.Row(
                        Ui.Icon(Pictures.Get("lair/collector"), 120),
                        Ui.Column(count, Ui.Body("vault_purpose", 36).Wrapping().Aligned(Anchor.Left))
                            .Spaced(8)
                            .Growing()
                    )
                    .Spaced(Theme.Gap),
                toRun.Object.Sized(560, 0)
            )
            .Spaced(Theme.Gap)
            .Padded(new Insets(40, 32))
            .With(new Image { Sprite = Surfaces.Rounded(Theme.Panel.WithAlpha(0.85f)) })
            .Named("Vault purpose")
            .Sized(Theme.DialogWidth - 40, 0)
            .Anchored(Anchor.Top, 0, -(Theme.Gap * 5 + PuzzleTiles.TileHeight + 60));
        return Ui.Group(note).Inset().Hidden();
    }

    /// <summary>
    /// The drawer's empty places, faint recesses of a tile's size behind the first rows, so that a vault of few items
    /// reads as a cabinet waiting to be filled rather than as a bare panel.
    /// </summary>
    /// <returns>The places, and those below the first row.</returns>
    static (SceneObject Grid, SceneObject[] Deeper) Sockets()
    {
        var socket = Surfaces.Well(Theme.Ink.WithAlpha(0.45f));
        var places = new Widget[SocketRows * Columns];
        for (var i = 0; i < places.Length; i++)
            places[i] = Ui.Picture(socket)
                .Named("Socket")
                .Containing(
                    Ui.Icon(Pictures.Get("lair/collector"), 96)
                        .Tinted(Theme.Text.WithAlpha(0.06f))
                        .Anchored(Anchor.Center, 0, 40)
                );
        var grid = Ui.Grid(Columns, new Vector2(PuzzleTiles.TileWidth, PuzzleTiles.TileHeight), places)
            .Named("Sockets")
            .Inset(new Insets(Theme.Gap * 2, Theme.Gap * 3, Theme.Gap * 2, 0));
        return (grid, [.. places.Skip(Columns).Select(place => place.Object)]);
    }

    /// <summary>A tab of the drawer, lit while its listing is shown, with the number of items that it holds.</summary>
    static (Button Button, Action<bool> Selected, Action<int> Count) Tab(string text)
    {
        var plain = Ui.Picture(TabPicture(selected: false)).Inset();
        var lit = Ui.Picture(TabPicture(selected: true)).Inset();
        lit.Object.Hidden();
        var label = Ui.Heading(text, 44).Outlined();
        var number = Ui.Heading(size: 34).Tinted(Theme.Ink);
        number.Outline = 0;
        var count = Ui.Row(number).Named("Count").OnChip(Color.White, new Insets(16, 2));
        var words = Ui.Row(label, count).Spaced(12).Aligned(Anchor.Center).Inset(new Insets(20, 0));
        var face = Ui.Group(plain, lit, words).Named(text).Sized(0, TabHeight);
        var button = Ui.Tappable(face);
        return (
            button,
            selected =>
            {
                lit.Object.SetActive(selected);
                plain.Object.SetActive(!selected);
                label.Color = selected ? Theme.Gold : Theme.MutedText;
                count.Get<Image>()!.Color = selected ? Theme.Gold : Theme.MutedText;
            },
            items => number.SetNumber(items, "N0")
        );
    }

    static Sprite TabPicture(bool selected)
    {
        var name = selected ? PackPictures.TabSelected : PackPictures.Tab;
        return Pictures.Has(name) ? Pictures.Get(name) : Surfaces.Chip(selected ? Theme.Raised : Theme.Panel);
    }

    static Sprite Backing() =>
        Pictures.Has(PackPictures.Drawer) ? Pictures.Get(PackPictures.Drawer) : Surfaces.Slab(Theme.Raised);

    static Sprite Lining() => Surfaces.Well(Theme.Panel.InShade(0.25f));
}
