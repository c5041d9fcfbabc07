/*
 * Checks the widgets that picture, count and name a reward: the framed icon, the line, the bundle
 * row and the list that mixes rows with lair tiles. Widgets are instantiated straight from their
 * builders within a booted game, filled, and read through their inner fields, with no popup opened
 * around them. Expected pictures come from the RewardsManager by way of Picture, so they are
 * compared with the very sprites the game looks up. Several tests fill one widget repeatedly,
 * because what an earlier filling leaves behind is part of what they check.
 */
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Menus;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Game.Tests.Menus;

public sealed class RewardWidgetTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot();

    RewardsManager Rewards => _game.Get<RewardsManager>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(-40)]
    [InlineData(0)]
    public void A_decoration_without_frames_shows_its_icon_alone_and_keeps_the_empty_layers_in_place(int delta)
    {
        var icon = World.Instantiate(() => RewardWidgets.Icon(200));
        var coin = Picture("dust");
        // All three layers are filled first, so that the second call has something to take away; a
        // fresh icon could pass without any clearing.
        icon.Populate(new RewardDecoration(coin, delta, Frame: coin, Mask: coin, BackFrame: coin));
        icon.Populate(new RewardDecoration(coin, delta, Frame: null, Mask: null, BackFrame: null));

        Assert.Equal(
            [false, false, false],
            new[] { icon._frontFrame, icon._mask, icon._backFrame }.Select(layer => layer.Enabled)
        );
        // The images are switched off while their objects stay active: hiding the objects instead
        // would fail here.
        Assert.All(new[] { icon._frontFrame, icon._mask, icon._backFrame }, layer =>
            Assert.True(layer.Object.IsActive)
        );
        // The delta becomes the icon's size delta on both axes, so -40 gives (-40, -40) and 0
        // gives (0, 0).
        Assert.Equal(
            (true, coin, new Vector2(delta)),
            (icon._icon.Enabled, icon._icon.Sprite, icon._icon.RectTransform.SizeDelta)
        );
    }

    [Fact]
    public void A_row_finds_its_picture_by_kind_or_else_by_the_servers_id_and_keeps_it_for_an_unknown_one()
    {
        var row = World.Instantiate(RewardWidgets.NamedBundleRow);
        // Kind and id disagree on purpose: the dust kind must win over the id of another currency.
        // The amount is written without a thousands separator, unlike on a line.
        _game.Do(() => row.FillData(new StoreItemReward(StoreItemRewardType.dust, "vaduvazid", 1500)));
        Assert.Equal((Picture("dust"), "1500"), (row._rewardImage._icon.Sprite, row._rewardQtyText.Text));

        // With the kind NONE the id decides the picture, and a negative amount is written with its
        // sign.
        _game.Do(() => row.FillData(new StoreItemReward(StoreItemRewardType.NONE, "perk_pinzak", -3)));
        var perk = row._rewardImage._icon.Sprite;
        Assert.Equal((Picture("perk_pinzak"), "-3"), (perk, row._rewardQtyText.Text));

        // An id that nothing knows leaves the perk's picture from the filling before, while the
        // amount still changes to 2.
        _game.Do(() => row.FillData(new StoreItemReward(StoreItemRewardType.NONE, "nothing_known", 2)));
        Assert.Equal((perk, "2"), (row._rewardImage._icon.Sprite, row._rewardQtyText.Text));
    }

    [Fact]
    public void A_line_shows_an_amount_with_its_prefix_and_a_message_as_it_stands()
    {
        var line = World.Instantiate(RewardWidgets.Line);
        // A number goes through the overload that adds the X and groups thousands, 1500 becoming
        // X1,500; the string overload below writes its text untouched, even when it is empty.
        line.FillData(null, 1500d);
        Assert.Equal("X1,500", line._qtyText.Text);
        foreach (var message in new[] { "No ads, ever", "" })
        {
            line.FillData(Picture("no_ads"), message);
            Assert.Equal((message, Picture("no_ads")), (line._qtyText.Text, line._image.Sprite));
        }
    }

    /// <summary>
    /// The shop's packs of one currency alone, smallest first, each on its own pile wherever a count of it is shown: a
    /// larger pack must not look like a smaller one. A message, or a count too small for a pile, shows none.
    /// </summary>
    [Theory]
    [InlineData("vaduvazid", 4)]
    [InlineData("dust", 2)]
    public void Each_size_of_a_pack_stands_on_a_pile_of_its_own_on_a_line_and_on_a_bundle_row(
        string currency,
        int sizes
    )
    {
        // A product counts as a pack of the currency when it gives no items and its one currency
        // key is this one. The ascending order matters, as the piles are later compared in the
        // same order.
        long[] amounts =
        [
            .. Orvane
                .Server.Catalog.Shipped.Economy.Products.Select(product => product.Reward)
                .Where(reward => reward.Items.Count == 0 && reward.Currencies.Keys.SequenceEqual([currency]))
                .Select(reward => reward.Currencies[currency])
                .Order(),
        ];
        var line = World.Instantiate(RewardWidgets.Line);
        var row = World.Instantiate(RewardWidgets.NamedBundleRow);

        // Fills both widgets with each amount and reads the pile after each. Where line and row
        // differ, the sentence returned in place of a name fails the prefix check below and so
        // shows up in the failure.
        string?[] PilesShown(Action<long> fill) =>
            [
                .. amounts.Select(amount =>
                {
                    _game.Do(() => fill(amount));
                    return PileOf(line.Object) == PileOf(row.Object) ? PileOf(line.Object) : "the two disagree";
                }),
            ];
        var piles = PilesShown(amount =>
        {
            line.FillData(Picture(currency), amount);
            row.FillData(StoreItemReward.Of(currency, amount));
        });

        // Pins the number of packs in the shipped catalog: a pack added to or taken from the shop
        // needs the inline number changed with it.
        Assert.Equal(sizes, amounts.Length);
        Assert.All(piles, pile => Assert.StartsWith("shop/piles/", pile));
        // As many distinct names as amounts means that no two sizes share a pile.
        Assert.Equal(amounts.Length, piles.Distinct().Count());
        // The amounts ascend, so the pile names must already be in sorted order: a new pile needs
        // a name that sorts between those of its smaller and larger neighbours.
        Assert.Equal(piles.Order(), piles.AsEnumerable());

        // Both widgets still carry the largest pack's pile here, so this also shows that a pile is
        // taken down again.
        _game.Do(() =>
        {
            line.FillData(Picture(currency), "A message");
            row.FillData(StoreItemReward.Of(currency, 1));
        });
        Assert.All(new[] { PileOf(line.Object), PileOf(row.Object) }, Assert.Null);
    }

    /// <summary>
    /// Null stands for no pile on show: no such descendant, an inactive one, or a picture that is
    /// not a named vector sprite.
    /// </summary>
    static string? PileOf(SceneObject widget) =>
        widget.FindDescendant("Pile") is { IsActive: true } pile
            ? (pile.Get<Image>()!.Sprite as VectorSprite)?.Name
            : null;

    [Theory]
    [InlineData("dust", "dust")]
    [InlineData("perk_pinzak", "perk_pinzak")]
    [InlineData("vorgpack_unknown", null)]
    [InlineData("skin_nobody", null)]
    [InlineData("prop_nothing", null)]
    [InlineData("nothing_known", null)]
    public void The_bare_picture_of_a_reward_comes_from_whatever_knows_its_id(string id, string? pictureOf)
    {
        // Ids that look like a pack, a skin or a prop but belong to none must give null, not some
        // general picture of their sort.
        Assert.Equal(pictureOf is null ? null : Picture(pictureOf), Rewards.GetRewardSprite(id));
    }

    [Fact]
    public void A_skin_or_prop_shows_its_own_icon()
    {
        var skins = Rewards._skinsAndPropsData;
        Assert.Equal(
            [skins.DefaultSkin.AddressableLoadedIcon?.Object, skins.DefaultProp.AddressableLoadedIcon?.Object],
            new[] { Rewards.GetRewardSprite(skins.DefaultSkin.Id), Rewards.GetRewardSprite(skins.DefaultProp.Id) }
        );
        // The icons above are read with a null-conditional, so two nulls would compare as equal;
        // this rules that out for the skin.
        Assert.NotNull(Rewards.GetRewardSprite(skins.DefaultSkin.Id));
    }

    [Fact]
    public void A_bundle_lists_a_lair_item_as_a_complete_tile_and_anything_else_as_a_row()
    {
        var catalog = Rewards._duskspireData;
        var codex = _game.Get<NakamaManager>().InventorySystem!.Codex;
        // Both are puzzle items that the catalog knows. They differ in that the second is left out
        // of the list's Definitions below, which must turn it into a row.
        var (owned, unlisted) = (Definition(0), Definition(1));
        var parent = World.Instantiate(() => Ui.Group());
        var list = new BundleRewardList
        {
            Parent = parent,
            Tile = PuzzleTiles.Tile,
            Row = RewardWidgets.NamedBundleRow,
            Catalog = catalog,
            Definitions = [.. codex.Where(item => item.Id != unlisted.Id)],
        };

        // The four entries take the different ways through the list: a currency by kind, a known
        // item with its id in capitals, an item without a definition, and a reward with no id at
        // all.
        _game.Do(() =>
            list.Build([
                new StoreItemReward(StoreItemRewardType.dust, null, 20),
                new StoreItemReward(StoreItemRewardType.NONE, owned.Id.ToUpperInvariant(), 1),
                new StoreItemReward(StoreItemRewardType.NONE, unlisted.Id, 1),
                new StoreItemReward(StoreItemRewardType.NONE, null, 5),
            ])
        );

        var shown = parent.Children.Select(child =>
            child.Get<PuzzleItemController>() is { } tile ? tile.PuzzleId : "row"
        );
        // The order of the rewards is kept, and the tile carries the codex's spelling of the id
        // though it was asked for in capitals.
        Assert.Equal(["row", owned.Id, "row", "row"], shown);
        var tile = parent.Children[1].Get<PuzzleItemController>()!;
        Assert.Equal(new Vector3(0.7f), tile.Transform.LocalScale);
        // Expected numbers are read from the definition itself, cut to whole numbers, with 0 for a
        // property it lacks, so the test holds when the catalog's values change.
        var number = (string key) =>
            ((int)owned.NumericProperties.GetValueOrDefault(key)).ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
        // A full slider is what makes the tile look complete, whatever the player has collected.
        Assert.Equal(1f, tile._completionSlider.Value);
        Assert.Equal(
            ($"LV.{number("level")}", number("collector_points")),
            (tile._itemLevelText.Text, tile._itemScoreText.Text)
        );

        // Picks by position among the codex's puzzle items that the catalog also knows; ElementAt
        // throws if there are fewer than asked for.
        Orvane.Data.Payload.InventoryItemDto Definition(int index) =>
            codex
                .Where(item => item.Category == "puzzle_item" && catalog.GetPuzzleById(item.Id) is not null)
                .ElementAt(index);
    }

    /// <summary>A single coin or token is still a count, where a single pack or look is told by its name alone.</summary>
    [Theory]
    [InlineData("revive_token", 1, true)]
    [InlineData("vaduvazid", 1, true)]
    [InlineData("vorgpack_small", 1, false)]
    [InlineData("vorgpack_small", 2, true)]
    public void A_named_row_counts_what_comes_as_a_count_even_at_one(string id, int amount, bool counted)
    {
        var row = World.Instantiate(RewardWidgets.NamedBundleRow);
        _game.Do(() => row.FillData(new StoreItemReward(StoreItemRewardType.NONE, id, amount)));
        Assert.Equal(counted, row._rewardQtyText.Object.IsActive);
        // The amount is written even where its object is hidden, so one vorgpack_small reads 1 but
        // does not show it.
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), row._rewardQtyText.Text);
    }

    /// <summary>
    /// Every reward that the shop, the offers, the pass and the events give, named where rewards are named, whole and at
    /// a size that reads as a note: a line is drawn at double size in the rewards' popup.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Each_rewards_name_fits_its_named_row_and_line_in_each_language(string language)
    {
        // The language is set before the widgets are built and named. Single throws if the game
        // has no locale of that code, so a missing language cannot pass unnoticed.
        _game.Do(() => Localization.Selected = Localization.Locales.Single(locale => locale.Code == language));
        var catalog = Orvane.Server.Catalog.Shipped;
        IEnumerable<Orvane.Protocol.Reward> given =
        [
            .. catalog.Economy.Products.Select(product => product.Reward),
            .. catalog.Economy.Offers.Select(offer => offer.Reward),
            .. catalog.Season.Steps.SelectMany(step => new[] { step.Free, step.Premium }),
            .. catalog.Events.Active.SelectMany(plan => plan.Steps.Select(step => step.Reward)),
            .. catalog.Events.Passive.SelectMany(plan => plan.Missions.Select(mission => mission.Reward)),
        ];
        // Items and currencies are gathered alike by id, and the set leaves each id to be checked
        // once however many sources give it.
        var ids = given.SelectMany(reward => reward.Items.Keys.Concat(reward.Currencies.Keys)).ToHashSet();
        var (row, line) = (World.Instantiate(RewardWidgets.NamedRow), World.Instantiate(RewardWidgets.NamedLine));

        // One row and one line are refilled for all the ids; Assert.All goes through the whole set
        // and reports the failures together.
        Assert.All(ids, id =>
        {
            row.FillData(new StoreItemReward(StoreItemRewardType.NONE, id, 2));
            line.SetName(Rewards.GetRewardName(id));
            // The scale is the one the name is finally drawn at: a name shown at 18 passes on the
            // line, since 18 × 2 = 36, but would fail on the row.
            foreach (var (name, scale) in new[] { (row._rewardNameText!, 1), (line._nameText!, 2) })
            {
                Assert.False(name.Overflows, $"{id}: \"{name.Text}\" does not fit.");
                Assert.True(
                    name.ShownSize * scale >= 36,
                    $"{id}: \"{name.Text}\" is drawn at {name.ShownSize * scale} on {name.Object.Parent?.Name}."
                );
            }
        });
    }

    /// <summary>
    /// Null when no sprite is known for the id, in place of the false that TryGetSprite answers.
    /// </summary>
    Sprite? Picture(string id) => Rewards.TryGetSprite(id, out var sprite) ? sprite : null;
}
