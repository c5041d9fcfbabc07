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

    static readonly Dictionary<string, AnimatorController> Gloats = new()
    {
        ["results"] = VorgathAnimators.Gloating,
        ["comic"] = VorgathAnimators.PunchLine,
        ["wardrobe"] = Content.Menus.Showroom.Showcase,
    };

    /// <summary>
    /// Where he is shown gloating, on the results, in the comic and in the wardrobe, each fist is turned up as it is at
    /// his side, so that a sceptre stands up out of it, a pet perches on it and a lantern hangs from it, all clear of
    /// his head; and what stands up in his right fist stands across the view, so that from the front it shows at its
    /// length and not behind his head.
    /// </summary>
    [Theory]
    [InlineData("results")]
    [InlineData("comic")]
    [InlineData("wardrobe")]
    public void What_he_holds_keeps_clear_of_his_head_while_he_gloats(string pose)
    {
        World.Reset();
        var controller = Gloats[pose];
        var figure = World.Instantiate(() => Content.Shell.Wardrobe.HoldingWhatHeHolds(Vorgath.Build(controller)));
        var (hands, head) = (figure.Require<SkinAndPropsController>(), figure.FindDescendant("Head")!);
        var faults = new List<string>();
        foreach (var prop in Wardrobe.Props)
        {
            using (MainLoop.Enter())
                for (var loading = prop.InitializeAsync(); !loading.IsCompleted; )
                    World.Tick(0);
            hands.UpdateAllProps(new Dictionary<PropType, Prop> { [prop.PropType] = prop });
            World.Tick(0);
            var held = figure.FindDescendant(prop.PropType == PropType.RightHand ? "HandRight" : "HandLeft")!;
            for (var moment = 0f; moment < 1.6f; moment += 0.1f)
            {
                World.Tick(0.1f);
                var skull = head.Get<MeshRenderer>()!.Bounds;
                var (centre, radius) = (skull.Center, MathF.Min(skull.Extents.X, skull.Extents.Y) * 0.8f);
                var points = held.GetAllInChildren<MeshRenderer>().SelectMany(Points).ToList();
                if (points.Min(point => Vector3.Distance(point, centre)) < radius)
                    faults.Add($"{prop.Id} in his head");
                if (held.Transform.Up.Y < 0.3f)
                    faults.Add($"{prop.Id} upside down");
                if (prop.PropType != PropType.RightHand)
                    continue;
                var grip = held.Transform.Position;
                var tip = points.MaxBy(point => Vector3.Distance(point, grip));
                if (Vector2.Distance(Flat(tip), Flat(grip)) < Vector3.Distance(tip, grip) * 0.6f)
                    faults.Add($"{prop.Id} pointing into the view");
                if (Vector2.Distance(Flat(tip), Flat(centre)) < radius)
                    faults.Add($"{prop.Id} behind his head");
            }
        }
        Assert.True(faults.Count == 0, string.Join(", ", faults.Distinct()));
    }

    /// <summary>
    /// On the wardrobe's turntable each skin, the Rod of Ruin raised in his fist, stands whole in the picture, with a
    /// margin under its top edge, where the screen's header runs.
    /// </summary>
    [Fact]
    public void Every_skin_stands_clear_of_the_top_of_the_wardrobes_picture()
    {
        World.Reset();
        var showroom = Content.Menus.Showroom.Build(1080, 760);
        World.Instantiate(() => showroom.Root);
        var camera = showroom.Root.GetInChildren<SceneCamera>()!;
        var rod = Wardrobe.GetPropById("prop_rod_of_ruin")!;
        var faults = new List<string>();
        foreach (var skin in Wardrobe.SkinsById.Values)
        {
            using (MainLoop.Enter())
                for (var loading = Task.WhenAll(skin.InitializeAsync(), rod.InitializeAsync()); !loading.IsCompleted; )
                    World.Tick(0);
            var figure = World.Instantiate(skin.AddressableLoadedPrefab!.Object!, showroom.Pivot.Object);
            var hands = figure.Require<SkinAndPropsController>();
            hands.ReplaceAnimatorController(Content.Menus.Showroom.Showcase);
            hands.UpdateAllProps(new Dictionary<PropType, Prop> { [rod.PropType] = rod });
            var (highest, lowest) = (0f, 1f);
            for (var moment = 0f; moment < 1.6f; moment += 0.2f)
            {
                World.Tick(0.2f);
                var heights = figure
                    .GetAllInChildren<MeshRenderer>()
                    .SelectMany(Points)
                    .Select(point => camera.WorldToScreen(point).Y / camera.PixelSize.Y)
                    .ToList();
                (highest, lowest) = (MathF.Max(highest, heights.Max()), MathF.Min(lowest, heights.Min()));
            }
            if (highest > 0.95f || lowest < 0)
                faults.Add($"{skin.Id} from {lowest:0.00} to {highest:0.00}");
            figure.Destroy();
            World.Tick(0);
        }
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    static IEnumerable<Vector3> Points(MeshRenderer part)
    {
        var matrix = part.Transform.Matrix;
        var points = new List<Vector3>();
        foreach (var vertex in part.Mesh!.Vertices)
            points.Add(Vector3.Transform(vertex.Position, matrix));
        return points;
    }
}
