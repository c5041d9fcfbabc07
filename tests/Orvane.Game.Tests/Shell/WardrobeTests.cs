/*
 * Checks the skins and props of the wardrobe against the server's catalogue, the text tables, the
 * icons and the animated figure. The first two tests compare data only: ids and their order,
 * names, icons and the gift for a new account. The last builds the figure, puts each prop in its
 * hand in turn and samples the pose over time, using Points to find where the meshes really are.
 */
using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Player;
using Orvane.Server;

namespace Orvane.Game.Tests.Shell;

public class WardrobeTests
{
    /// <summary>
    /// Shares its name with the type it is read from, so the type is written as
    /// Content.Shell.Wardrobe in this class.
    /// </summary>
    static readonly SkinsAndPropsData Wardrobe = Content.Shell.Wardrobe.SkinsAndProps;

    /// <summary>
    /// Skins come first and then props, the order in which the codex is compared. The default prop
    /// is left out, so it needs no codex entry, icon or name.
    /// </summary>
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
            // A missing id gives null here, which fails the check just as an empty name does.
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

        // The order counts: the next check pairs the rod with the right hand and the grimoire with
        // the left.
        Assert.Equal(["skin_default", "skin_frostbite", "prop_rod_of_ruin", "prop_grimoire"], gift);
        Assert.Equal(
            [PropType.RightHand, PropType.LeftHand],
            gift.Where(id => id.StartsWith("prop_")).Select(id => Wardrobe.GetPropById(id)!.PropType)
        );
    }

    /// <summary>
    /// Where he is shown gloating, on the results and in the comic, each fist is turned up as it is at his side, so
    /// that a sceptre stands up out of it, a pet perches on it and a lantern hangs from it, all clear of his head.
    /// </summary>
    [Theory]
    [InlineData("Gloating")]
    [InlineData("PunchLine")]
    public void What_he_holds_keeps_clear_of_his_head_while_he_gloats(string pose)
    {
        World.Reset();
        // The pose is the name of a static property, looked up by reflection, so renaming that
        // property breaks this test only when it runs.
        var controller = (AnimatorController)typeof(VorgathAnimators).GetProperty(pose)!.GetValue(null)!;
        var figure = World.Instantiate(() => Content.Shell.Wardrobe.HoldingWhatHeHolds(Vorgath.Build(controller)));
        var (hands, head) = (figure.Require<SkinAndPropsController>(), figure.FindDescendant("Head")!);
        var faults = new List<string>();
        foreach (var prop in Wardrobe.Props)
        {
            // Ticks with no time passing until the prop has loaded, so that loading does not move
            // the animation on.
            using (MainLoop.Enter())
                for (var loading = prop.InitializeAsync(); !loading.IsCompleted; )
                    World.Tick(0);
            hands.UpdateAllProps(new Dictionary<PropType, Prop> { [prop.PropType] = prop });
            World.Tick(0);
            var held = figure.FindDescendant(prop.PropType == PropType.RightHand ? "HandRight" : "HandLeft")!;
            // Samples about 1.6 seconds in steps of a tenth. Faults are gathered rather than
            // asserted at once, so one run reports each prop that fails.
            for (var moment = 0f; moment < 1.6f; moment += 0.1f)
            {
                World.Tick(0.1f);
                var skull = head.Get<MeshRenderer>()!.Bounds;
                // The head counts as a ball a little smaller than its bounds: extents of 0.5 and
                // 0.6 give a radius of 0.5 × 0.8 = 0.4. Both are read again at each step because
                // the head moves with the animation.
                var (centre, radius) = (skull.Center, MathF.Min(skull.Extents.X, skull.Extents.Y) * 0.8f);
                var points = held.GetAllInChildren<MeshRenderer>().SelectMany(Points).ToList();
                // Min throws on an empty list, so the hand or what it holds must have at least one
                // mesh with vertices.
                if (points.Min(point => Vector3.Distance(point, centre)) < radius)
                    faults.Add($"{prop.Id} in his head");
                // For a vector of length 1, a Y below 0.3 means that the hand leans more than
                // about 72 degrees from upright.
                if (held.Transform.Up.Y < 0.3f)
                    faults.Add($"{prop.Id} upside down");
            }
        }
        Assert.True(faults.Count == 0, string.Join(", ", faults.Distinct()));
    }

    /// <summary>
    /// Moves each vertex by the part's matrix, so that the points can be compared with the centre
    /// of the head's bounds.
    /// </summary>
    static IEnumerable<Vector3> Points(MeshRenderer part)
    {
        var matrix = part.Transform.Matrix;
        var points = new List<Vector3>();
        foreach (var vertex in part.Mesh!.Vertices)
            points.Add(Vector3.Transform(vertex.Position, matrix));
        return points;
    }
}
