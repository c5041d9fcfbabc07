using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Server;

namespace Orvane.Game.Tests.Shell;

public class WardrobeTests
{
    static readonly SkinsAndPropsData Wardrobe = Content.Shell.Wardrobe.SkinsAndProps;

    static IEnumerable<PersonalizationItemBase> Items =>
        [.. Wardrobe.SkinsById.Values, .. Wardrobe.PropsById.Values.Where(prop => prop != Wardrobe.DefaultProp)];

    [Fact]
    public void Every_skin_and_prop_is_in_the_servers_codex_by_its_exact_id_with_an_icon_and_a_name_in_each_language()
    {
        var codex = Catalog.Shipped.Economy.Wardrobe;
        var tables = TextTables.Codes.Select(TextTables.Read).ToList();

        Assert.Equal(
            codex.Select(item => (item.Id, item.Category)),
            Items.Select(item => (item.Id, item is Skin ? "skin" : "prop"))
        );
        Assert.All(Items, item =>
        {
            Assert.True(Pictures.Has(item._iconAssetReference.Key), item.Id);
            Assert.All(tables, table => Assert.False(string.IsNullOrWhiteSpace(table.GetValueOrDefault(item.Id))));
        });
        Assert.Equal(
            [4, 4],
            new[] { PropType.LeftHand, PropType.RightHand }.Select(hand =>
                Wardrobe.Props.Count(prop => prop.PropType == hand)
            )
        );
    }

    [Fact]
    public void A_new_account_owns_the_classic_and_frostbite_skins_and_one_prop_for_each_hand()
    {
        var gift = Catalog.Shipped.Economy.NewAccount.Gift.Items.Keys.Where(id =>
            id.StartsWith("skin_") || id.StartsWith("prop_")
        );

        Assert.Equal(["skin_default", "skin_frostbite", "prop_rod_of_ruin", "prop_grimoire"], gift);
        Assert.Equal(
            [PropType.RightHand, PropType.LeftHand],
            gift.Where(id => id.StartsWith("prop_")).Select(id => Wardrobe.GetPropById(id)!.PropType)
        );
    }
}
