using Orvane.Clients.Store;
using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.RunUI;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Content.Run;

/// <summary>Rasterises the letters and pictures of the run's screens, and of the lair's rows, a little at a time while the interface is at rest, before the run begins.</summary>
sealed class RunRasters : Component
{
    const string Digits = "0123456789";

    /// <summary>
    /// What the metagame's figures are written with: prices with their symbols, counts, levels and times, grouped
    /// either way.
    /// </summary>
    static readonly string Figures = string.Concat((Digits + ".,:%+-/" + LocalStore.PriceSymbols).Distinct());

    static readonly TimeSpan TimePerFrame = TimeSpan.FromMilliseconds(6);

    /// <summary>Small text is sharp only at its very size; larger text can be drawn from the next size up.</summary>
    static readonly float[] BodySizes = [30, 34, 38, 42];
    static readonly float[] HeadingSizes = [.. BodySizes, 52, 60, 76];
    static readonly float[] NumberSizes = [112, 380];

    /// <summary>The start of a picture's name, and how large it is shown relative to its natural size.</summary>
    static readonly (string Prefix, float Zoom)[] ShownPictures =
    [
        ("icons/", 1),
        ("icons/", 0.5f),
        ("perks/", 1),
        ("perks/", 0.5f),
        ("run/", 1),
        ("kit/", 1),
        ("bubbles/", 1),
        ("villains/", 0.68f),
        ("villains/", 0.25f),
        ("heroes/", 0.42f),
        ("tips/", 0.8f),
        // The collector's badge beside the item upgrade tip's word on the collector score.
        ("lair/collector", 91 / 128f),
        // The revive offer may open the bundle of revive tokens.
        ("bundles/", 1),
        // The piles behind the coins and Dust of the shop's rows, its bundles' and a purchase's rewards.
        ("shop/piles/", 0.85f),
        ("shop/piles/", 1),
        ("shop/piles/", 1.2f),
        ("shop/piles/", 1.7f),
        ("vorgath/", 0.84f),
    ];

    /// <summary>
    /// The pictures that lists are given as they fill, which no sketch of a screen holds: the lair's at the sizes of a
    /// row's scene, plaque and badge and of a slot's item, rarity and room. The lair is the screen that a new player
    /// opens first, and its rows show all of these at once, so they take their turn with the screens' own graphics,
    /// ahead of the lair's. They come before the run's, and the run does not wait for them.
    /// </summary>
    static readonly (string Prefix, float Zoom)[] RowPictures =
    [
        // The floors' frames are few and small, and a floor scrolled to first needs its frame at once.
        ("lair/frames/", 1),
        ("lair/dressing/", 1),
        ("lair/rooms/", 1),
        ("lair/titles/", 0.5f),
        ("lair/icons/", 0.6f),
        ("lair/items/", 100 / 256f),
        ("lair/icons/", 38 / 160f),
        ("lair/rarity/", 38 / 128f),
        // The wall of the floors high up, which the row that the tower opens on wears; the template's is the foundry's.
        ("lair/tower/cliff", 1),
    ];

    /// <summary>
    /// The pictures of the lists that a player reaches later, the swap's, the shop's, the pass's and the wardrobe's:
    /// they wait until every screen built ahead has its own graphics painted.
    /// </summary>
    static readonly (string Prefix, float Zoom)[] ListedPictures =
    [
        // The swap's cards: an item fitted to the box of its kind and shown at four fifths, with its gem beside it. The
        // kinds of taller box show it at a tile's size in the vault, which is sketched as the vault's list fills.
        ("lair/items/", 240 / 256f * 0.8f),
        ("lair/rarity/", 72 / 128f),
        // The shop's bundles: the banner that covers a row, the portrait on it, the piles behind a bundle's goods and
        // the perks and tokens among them, in a reward's frame of 150.
        ("shop/", 0.87f),
        ("vorgath/", 260 / 512f),
        ("shop/piles/", 240 / 160f),
        ("perks/", 150 / 128f),
        ("icons/revive_token", 150 / 128f),
        // The coin of the checkout's price.
        ("icons/coin", 2.1f),
        // The studs of the pass's track, which its list fills as it opens, and the back and rim of an item among its
        // rewards.
        ("pass/step_", 124 / 160f),
        ("lair/reward-", 0.37f),
        // The tips that the lair, the vault and the pass and its missions show as they first open: the run's orders,
        // which hold them at a smaller size, wait away from the menu. The other tips are not worth their room on the
        // pages.
        ("tips/game-event-duskspire", 0.87f),
        ("tips/game-event-item-upgrade", 0.87f),
        ("tips/game-event-dere-rade", 0.87f),
        ("tips/game-event-evil-missions", 0.87f),
        // The wardrobe's grid, whose cells the profile fills as it opens: a size that the pass or the shop shows
        // smaller is drawn from it meanwhile.
        ("skins/", 150 / 512f),
        ("props/", 150 / 256f),
        // The icons of a hand's heading in the wardrobe and of the shop's shelf of looks, made as their rows are.
        ("props/none", 64 / 256f),
        ("props/golden_goblet", 64 / 256f),
    ];

    /// <summary>
    /// Surfaces that a list shows at a size of their own: the orders, which hold each at its natural size, wait away
    /// from the menu.
    /// </summary>
    static (Sprite Surface, float Size)[] ListedSurfaces => [(MissionRows.TileGround, MissionRows.TileSize)];

    GameManager? _game;
    bool _isRunning;

    protected override void OnFirstFrame()
    {
        _game = Manager.Get<GameManager>();
        _game?.OnStateChange += Follow;
    }

    /// <summary>
    /// Only while the interface is at rest: a screen that opens may have the atlas make room, and the stock would then
    /// make again, in the frames of the opening, what that page held.
    /// </summary>
    protected override void OnFrame()
    {
        if (
            _isRunning
            || _game?.CurrentGameState is not { } state
            || state == GameStates.Loading
            || Manager.Get<UIManager>()?.IsUndisturbed == false
        )
            return;
        PlaceOrders();
        RasterStock.Fill(TimePerFrame, withOrders: !IsAwayFromRun(state));
    }

    /// <summary>
    /// The screens of the lair, the pass and the profile, from which no run begins: the run's pictures, three pages of
    /// them, give their room to the screens' own there, and are made again once the player is back at the menu.
    /// </summary>
    static bool IsAwayFromRun(GameStates state) =>
        state
            is GameStates.Duskspire
                or GameStates.ItemCollection
                or GameStates.PackOpeningSequence
                or GameStates.BattlePass
                or GameStates.ProfileScreen;

    protected override void OnDestroy()
    {
        _game?.OnStateChange -= Follow;
        RasterStock.Unseal();
    }

    static void PlaceOrders()
    {
        if (RasterStock.HasOrders)
            return;
        RasterStock.Letters = Figures;
        foreach (var (prefix, zoom) in RowPictures)
        foreach (var name in Pictures.Names.Where(name => name.StartsWith(prefix)))
            RasterStock.Sketch(Pictures.Get(name), zoom, withTrees: true);
        foreach (var (prefix, zoom) in ListedPictures)
        foreach (var name in Pictures.Names.Where(name => name.StartsWith(prefix)))
            RasterStock.Sketch(Pictures.Get(name), zoom);
        foreach (var (surface, size) in ListedSurfaces)
            if (surface is VectorSprite drawn)
                RasterStock.Sketch(drawn, size / drawn.Size.Y);
        OrderLetters();
        foreach (var (prefix, zoom) in ShownPictures)
        foreach (var name in Pictures.Names.Where(name => IsShown(name, prefix)))
            RasterStock.Order(Pictures.Get(name), zoom);

        Rng.Aside(SketchScreens);
        foreach (var surface in Surfaces.All)
            RasterStock.Order(surface);
    }

    /// <summary>The menus' backdrop and the heroes' name plates are not part of a run.</summary>
    static bool IsShown(string name, string folder) =>
        name.StartsWith(folder) && name != "kit/backdrop" && !name.StartsWith("heroes/names/");

    static void OrderLetters()
    {
        var written = TextTables.Codes.SelectMany(code => TextTables.Read(code).Values).SelectMany(text => text);
        var ascii = Enumerable.Range('!', '~' - ' ').Select(code => (char)code);
        var letters = string.Concat(ascii.Append('∞').Union(written));

        foreach (var size in BodySizes)
            RasterStock.Order(Font.Bold, outline: 0, size, letters);
        foreach (var outline in new[] { 0, Ui.Heading().Outline })
        {
            foreach (var size in HeadingSizes)
                RasterStock.Order(Font.Black, outline, size, letters);
            foreach (var size in NumberSizes)
                RasterStock.Order(Font.Black, outline, size, Digits);
        }
    }

    /// <summary>Builds what opens in a run and throws it away, so that its surfaces exist and its code is compiled.</summary>
    static void SketchScreens()
    {
        Component[] screens =
        [
            HeadUpDisplay.Build(),
            DistanceBar.Card(),
            BoosterPanel.Booster(),
            PerkChoiceScreen.Build(),
            RevivePopup.Build(),
            SettingsPopup.Build(),
            TipPopups.GameEvent(),
            TipPopups.Hero(),
            TipPopups.Perk(),
            BundlePopups.Parent(),
            BundlePopups.Offer(Theme.Plum).Get<Orvane.UI.LimitedBundlePopUp>()!,
        ];
        PerkStackBar.Item(Cast.Villains.VillainsData[0]);

        // A button asks for its surfaces only when it is shown.
        var buttons = screens.SelectMany(screen =>
            screen.Object.Root.GetAllInChildren<ButtonSkin>(includeInactive: true)
        );
        foreach (var color in buttons.Select(button => button.Color).Append(Theme.Disabled))
            _ = (Surfaces.ButtonBody(color), Surfaces.ButtonFace(color));
    }

    void Follow(GameStates state)
    {
        // Whatever is left is better done as the comic ends than in the run's first step.
        if (!_isRunning && state is GameStates.MemeTransition or GameStates.Running)
        {
            _isRunning = true;
            PlaceOrders();
            RasterStock.Seal();
        }
        else if (state == GameStates.GameOver)
            _isRunning = false;
    }
}
