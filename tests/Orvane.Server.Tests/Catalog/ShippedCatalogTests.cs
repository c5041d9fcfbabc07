/*
 * Reads the shipped catalogue directly, with no server running, and checks that its rooms,
 * rewards, season, events, flags and products agree with one another. Most tests first gather the
 * ids that may appear in some place and then require each reward there to name one of them, so a
 * misspelt id fails here. Several checks rely on substrings and prefixes of ids, which makes the
 * naming of items part of what is tested. Lists given literally must be updated together with the
 * data.
 */
using Newtonsoft.Json.Linq;

namespace Orvane.Server.Tests;

/// <summary>What the game takes for granted about the data, and would fail on far from the cause.</summary>
public sealed class ShippedCatalogTests
{
    static readonly Catalog Shipped = Catalog.Shipped;
    static readonly IReadOnlyList<LairRoom> Rooms = Shipped.Lair.Rooms;

    /// <summary>The skins and props that the game knows, which the wardrobe's own content defines.</summary>
    static readonly string[] Wardrobe =
    [
        "skin_default",
        "skin_frostbite",
        "skin_bog_king",
        "skin_ember_tyrant",
        "skin_nightshade",
        "skin_gilded",
        "skin_bone_lord",
        "prop_rod_of_ruin",
        "prop_flame_torch",
        "prop_clockwork_wand",
        "prop_golden_goblet",
        "prop_grimoire",
        "prop_loot_sack",
        "prop_pet_bat",
        "prop_skull_lantern",
    ];

    /// <summary>The codex says what each look is, as the wardrobe's cards do: a look without a line read as unfinished.</summary>
    [Fact]
    public void The_codex_lists_every_look_with_a_line_on_what_it_is()
    {
        // Both sides are sorted, so order is free, but a missing, extra or doubled look fails.
        Assert.Equal(Wardrobe.Order(), Shipped.Economy.Wardrobe.Select(item => item.Id).Order());
        Assert.All(Shipped.Economy.Wardrobe, item =>
            Assert.False(string.IsNullOrWhiteSpace(item.Description), item.Id)
        );
    }

    [Fact]
    public void An_items_id_names_its_own_room_and_nothing_else_that_the_game_searches_for()
    {
        // Ids are searched by substring, so each item must contain its own room's id and no other
        // marker. An id that also held "perk_" would match two markers and fail.
        string[] markers = [.. Rooms.Select(room => room.Id), "perk_", "skin_", "prop_", "vorgpack"];

        foreach (var room in Rooms)
            Assert.All(room.Items, item => Assert.Equal([room.Id], markers.Where(item.Id.Contains)));
        // Ids must be unique across all rooms, not just within one.
        Assert.Distinct(Rooms.SelectMany(room => room.Items).Select(item => item.Id));
    }

    [Fact]
    public void The_lair_starts_with_a_free_villain_and_boosts_heroes_by_a_fraction()
    {
        Assert.Equal(("villain", 0), (Rooms[0].Team, Rooms[0].Cost));
        // Counting the rooms that qualify checks two things at once: how many there are, and that
        // their boost is at least 1.
        Assert.Equal(14, Rooms.Count(room => room.Team == "villain" && room.PerkBoost >= 1));
        // Nine level gains on top of the base must stay below 1. A base of 0.2 with 0.05 a level
        // ends at 0.65 and counts; with 0.1 a level it ends at 1.1 and does not.
        Assert.Equal(8, Rooms.Count(room => room.Team == "hero" && room.PerkBoost + 9 * room.PerkBoostPerLevel < 1));
        Assert.NotEmpty(Shipped.LairRules.CollectorThresholds);
        // Comparing the list with its sorted self requires ascending thresholds; equal neighbours
        // would still pass.
        Assert.Equal(Shipped.LairRules.CollectorThresholds.Order(), Shipped.LairRules.CollectorThresholds);
    }

    [Fact]
    public void Every_reward_is_one_known_thing_and_no_runway_pays_a_pack()
    {
        // The narrower list, for what is paid around runs: currencies and consumables, but no
        // packs, lair items or looks.
        string[] inRuns = [.. Ids.Currencies, .. Shipped.Economy.Consumables.Select(item => item.Id)];
        string[] anywhere =
        [
            .. inRuns,
            .. Shipped.Economy.Packs.Select(pack => pack.Id),
            .. Rooms.SelectMany(room => room.Items).Select(item => item.Id),
            .. Wardrobe,
        ];
        // Joins currency and item ids and insists on exactly one, so a reward that is empty or
        // pays two things fails. The amount is not looked at.
        static string IdOf(Reward reward) => Assert.Single(reward.Currencies.Keys.Concat(reward.Items.Keys));

        Assert.Equal(
            ["runway_normal", "runway_hero", "runway_active"],
            Shipped.Runs.Runways.Select(runway => runway.Id)
        );
        foreach (var runway in Shipped.Runs.Runways)
        {
            // At least one leg must repeat and no more than exist, which also rules out a runway
            // without legs.
            Assert.InRange(runway.RepeatLast, 1, runway.Legs.Count);
            Assert.All(runway.Legs, leg => Assert.Contains(IdOf(leg.Reward), inRuns));
        }
        Assert.All(Shipped.Runs.Incentives, incentive => Assert.Contains(IdOf(incentive.Reward), inRuns));
        Assert.All(Shipped.Economy.Offers, offer => Assert.Contains(IdOf(offer.Reward), anywhere));
        // Both tracks are flattened into one sequence, so each step must have a valid reward on
        // the free side and on the premium side.
        Assert.All(Shipped.Season.Steps.SelectMany(step => new[] { step.Free, step.Premium }), reward =>
            Assert.Contains(IdOf(reward), anywhere)
        );
        // Missions are grouped into choices; the ids must be unique across all the groups.
        Assert.Distinct(Shipped.Season.Missions.SelectMany(choices => choices).Select(mission => mission.Id));
    }

    [Fact]
    public void The_season_pays_on_every_step_of_both_tracks_and_ends_on_the_premium_skin()
    {
        var steps = Shipped.Season.Steps;
        // Lists the looks of one track in step order, so the comparisons below fix the order in
        // which they are won as well as which they are.
        string[] Won(Func<PassStep, Reward> track) =>
            [.. steps.Select(track).SelectMany(reward => reward.Items.Keys).Where(Wardrobe.Contains)];

        Assert.InRange(steps.Count, 30, int.MaxValue);
        Assert.All(steps, step => Assert.True(step.Xp > 0));
        Assert.Equal(["prop_flame_torch", "prop_loot_sack", "skin_bog_king"], Won(step => step.Free));
        Assert.Equal(
            ["prop_pet_bat", "skin_ember_tyrant", "prop_clockwork_wand", "skin_nightshade"],
            Won(step => step.Premium)
        );
        Assert.Equal("skin_nightshade", Assert.Single(steps[^1].Premium.Items.Keys));
        // Reduces each id to its part before the first underscore, so "skin_nightshade" becomes
        // "skin". Packs are caught first, since "vorgpack_medium" would otherwise become
        // "vorgpack".
        var kinds = steps
            .SelectMany(step => new[] { step.Free, step.Premium })
            .Select(reward => reward.Currencies.Keys.Concat(reward.Items.Keys).Single())
            .Select(id => id.Contains("vorgpack") ? "pack" : id.Split('_')[0])
            .ToHashSet();
        // The first set must be contained in the second, so further kinds may be added but none of
        // these may vanish.
        Assert.Superset(
            new HashSet<string> { "vaduvazid", "dust", "pack", "revive", "perk", "skin", "prop", "grubnash", "pinzak" },
            kinds
        );
    }

    [Fact]
    public void Each_event_pays_one_known_thing_a_step_and_shows_off_items_of_the_lair()
    {
        var events = Shipped.Events;
        string[] lairItems = [.. Rooms.SelectMany(room => room.Items).Select(item => item.Id)];
        // Events may pay coins and dust but no other currency, besides packs and items of the
        // lair.
        string[] known = [Ids.Coins, Ids.Dust, .. Shipped.Economy.Packs.Select(pack => pack.Id), .. lairItems];
        static string IdOf(Reward reward) => Assert.Single(reward.Currencies.Keys.Concat(reward.Items.Keys));
        Reward[] rewards =
        [
            .. events.Active.SelectMany(plan => plan.Steps).Select(step => step.Reward),
            .. events.Passive.SelectMany(plan => plan.Missions).Select(mission => mission.Reward),
        ];

        Assert.Equal(["proteinld", "frostld"], events.Active.Select(plan => plan.LevelKey));
        Assert.Equal(["proteinld_token", "frostld_token"], events.Tokens);
        Assert.Equal(2, events.Passive.Count);
        Assert.All(events.Active, plan =>
        {
            Assert.Equal(3, plan.Highlights.Count);
            Assert.All(plan.Highlights, item => Assert.Contains(item, lairItems));
            Assert.All(plan.Steps, step => Assert.True(step.Points > 0));
            // A price above the daily tokens would mean that one day's tokens could not pay for a
            // single entry.
            Assert.InRange(plan.Cost, 1, events.DailyTokens);
        });
        Assert.All(events.Passive, plan => Assert.InRange(plan.Missions.Count, 3, 8));
        Assert.All(rewards, reward => Assert.Contains(IdOf(reward), known));
        // All four groups must occur somewhere among the rewards. Falling back to "lair" is sound
        // only because the check before has already ruled out unknown ids.
        Assert.Superset(
            new HashSet<string> { "coins", "dust", "pack", "lair" },
            rewards
                .Select(IdOf)
                .Select(id =>
                    id == Ids.Coins ? "coins"
                    : id == Ids.Dust ? "dust"
                    : id.Contains("vorgpack") ? "pack"
                    : "lair"
                )
                .ToHashSet()
        );
    }

    [Fact]
    public void The_flags_leave_nothing_to_default_to_zero()
    {
        static JObject Flag(string name) => JObject.Parse(Shipped.Flags[name]);
        var gameData = Flag("GameDataSettings");

        // Counts distinct feature ids, so a doubled entry cannot hide a missing one.
        Assert.Equal(
            15,
            Flag("EnabledFeatures")["Features"]!.Select(feature => (string?)feature["FeatureId"]).Distinct().Count()
        );
        // Counts the single values at any depth, so dropping a setting from the flag lowers the
        // number and fails. Adding one means raising it here.
        Assert.Equal(15, gameData.Descendants().OfType<JValue>().Count());
        // The two durations are judged by their sum: either may be short if the other makes up for
        // it.
        Assert.True(
            (double)gameData["MemeToRunSequenceDuration"]! + (double)gameData["MemeToRunCameraLerpDuration"]! >= 2
        );
        Assert.All(["EndOfRun", "Interstitial", "Rewarded"], block => Assert.NotNull(Flag("AdsSettings")[block]));
        Assert.True((int)Flag("RunwaySettings")["AfterFtueStep"]! < 14);
        Assert.DoesNotContain("KillVersion", Shipped.Flags.Keys);
    }

    [Fact]
    public void The_shop_sells_known_things_and_lists_only_what_the_catalogue_has()
    {
        var products = Shipped.Economy.Products;
        // Items of the lair are left out, so a product that sold one directly would fail.
        string[] known =
        [
            .. Ids.Currencies,
            "active_token",
            .. Shipped.Economy.Consumables.Select(item => item.Id),
            .. Shipped.Economy.Packs.Select(pack => pack.Id),
            .. Wardrobe,
        ];
        string[] categories = ["bundle", "limited_bundle", "limited_free_bundle", "battle_pass_premium"];

        Assert.Distinct(products.Select(product => product.Sku));
        Assert.All(products, product =>
        {
            Assert.NotEmpty(product.Sku);
            Assert.Contains(product.Category, categories);
            // Exactly one of the two must hold: a product has a price, or it has free terms with a
            // limit above zero. Having both, or neither, fails.
            Assert.True((product.Price is null) == (product.Free is { Limit: > 0 }), product.Id);
            // Unlike a step's reward, a product may hold several things, so each id is checked on
            // its own.
            Assert.All(product.Reward.Currencies.Keys.Concat(product.Reward.Items.Keys), id =>
                Assert.Contains(id, known)
            );
        });
        Assert.Equal(4, products.Count(product => product.Category == "limited_bundle"));
        // The shop's rows come from a flag and may name a product's sku or an offer's id. Products
        // that no row lists are allowed.
        var rows = JObject.Parse(Shipped.Flags["StoreItems"])["StoreItems"]!;
        string[] listable =
        [
            .. products.Select(product => product.Sku),
            .. Shipped.Economy.Offers.Select(offer => offer.Id),
        ];
        Assert.All(rows, row => Assert.Contains((string)row["Sku"]!, listable));
    }
}
