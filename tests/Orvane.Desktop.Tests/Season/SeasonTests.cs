/*
 * Plays very short seasons through SeasonCommand on altered copies of the shipped catalogue, and
 * judges them by the exit code, the text written and the files left in a temporary folder. One
 * test breaks the catalogue by name, through Break, and expects a dead end that the catalogue
 * alone gives away. The other makes the events too dear and expects this to come out at the pace
 * of play. The copies are made using with expressions, so the shipped catalogue stays whole for
 * comparison.
 */
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Workbench.Season;

namespace Orvane.Desktop.Tests.Season;

public sealed class SeasonTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    static Catalog Shipped => Catalog.Shipped;

    /// <summary>
    /// Each row pairs a name that Break knows with a piece of the expected message. The daily
    /// tokens have two rows because their loss must be reported in two ways: an event that cannot
    /// be finished, and a currency that nothing pays.
    /// </summary>
    public static TheoryData<string, string> BrokenCatalogues =>
        new()
        {
            { "no daily tokens", "can never be finished" },
            { "no daily tokens", "Nothing pays proteinld_token without money" },
            { "a pass step beyond the missions", "and a season's missions pay at most" },
            { "packs nothing pays for", "Nothing pays dust without money" },
        };

    [Theory, MemberData(nameof(BrokenCatalogues))]
    public void A_broken_catalogue_is_a_dead_end_before_anyone_plays(string broken, string deadEnd)
    {
        var writer = new StringWriter();
        var code = SeasonCommand.Play(new SeasonPlan(1, 1, 1, Break(broken)), _folder.FullName, writer);

        Assert.Equal(1, code);
        Assert.Contains(deadEnd, writer.ToString());
        // The shipped catalogue has no dead end of its own, so the one found above comes from the
        // break.
        Assert.Empty(DeadEnds.InCatalogue(Shipped));
    }

    [Fact]
    public void A_short_season_plays_the_real_game_and_finds_an_event_that_its_tokens_cannot_finish()
    {
        // Replaces the steps of each active event by a single one at 100,000, which the tokens of
        // so short a season cannot reach. The rest of the catalogue stays as shipped, so the
        // season can still be played.
        var needy = Shipped with
        {
            Events = Shipped.Events with
            {
                Active =
                [
                    .. Shipped.Events.Active.Select(plan =>
                        plan with
                        {
                            Steps = [new(100_000, new Reward { Currencies = { ["vaduvazid"] = 100 } })],
                        }
                    ),
                ],
            },
        };
        var writer = new StringWriter();

        var code = SeasonCommand.Play(new SeasonPlan(1, 2, 1, needy), _folder.FullName, writer);

        // Exit code 1 does not mean that the season was cut short: the report and the pictures are
        // written all the same, and the report must show that a room was bought and an event run
        // played.
        var report = File.ReadAllText(_folder.PathOf("season.md"));
        Assert.Equal(1, code);
        Assert.Contains("can never be finished at this pace", writer.ToString());
        Assert.Contains("| first room bought | 1 |", report);
        Assert.Contains("| first event run | 1 |", report);
        // The size only tells a drawn picture from an empty or broken file; what it shows is not
        // checked.
        Assert.All(["economy.png", "progress.png"], picture =>
            Assert.True(new FileInfo(_folder.PathOf(picture)).Length > 1000)
        );
    }

    /// <summary>
    /// An unknown name throws, so a mistyped row in BrokenCatalogues cannot run on an unbroken
    /// catalogue.
    /// </summary>
    static Catalog Break(string how) =>
        how switch
        {
            "no daily tokens" => Shipped with { Events = Shipped.Events with { DailyTokens = 0 } },
            "a pass step beyond the missions" => Shipped with
            {
                Season = Shipped.Season with
                {
                    Steps = [.. Shipped.Season.Steps.SkipLast(1), Shipped.Season.Steps[^1] with { Xp = 100_000 }],
                },
            },
            "packs nothing pays for" => WithoutDust(Shipped),
            _ => throw new ArgumentOutOfRangeException(nameof(how)),
        };

    /// <summary>Every reward of Dust taken out, and no spare piece paid in it.</summary>
    static Catalog WithoutDust(Catalog catalog)
    {
        // Filters one currency out of a copy; the other currencies and the rest of the reward
        // stay, so no other shortage is caused.
        static Reward Dry(Reward reward) =>
            reward with
            {
                Currencies = reward.Currencies.Where(each => each.Key != "dust").ToDictionary(),
            };
        // Each source that pays without money has to be dried, or the expected finding disappears.
        // A new kind of free reward in the catalogue must therefore be added here too. What costs
        // money may keep its dust: a product whose Free is null is passed on unchanged, and of a
        // season's step only the Free reward is touched.
        return catalog with
        {
            Runs = catalog.Runs with
            {
                Runways =
                [
                    .. catalog.Runs.Runways.Select(runway =>
                        runway with
                        {
                            Legs = [.. runway.Legs.Select(leg => leg with { Reward = Dry(leg.Reward) })],
                        }
                    ),
                ],
            },
            Season = catalog.Season with
            {
                Steps = [.. catalog.Season.Steps.Select(step => step with { Free = Dry(step.Free) })],
            },
            Events = catalog.Events with
            {
                Active =
                [
                    .. catalog.Events.Active.Select(plan =>
                        plan with
                        {
                            Steps = [.. plan.Steps.Select(step => step with { Reward = Dry(step.Reward) })],
                        }
                    ),
                ],
                Passive =
                [
                    .. catalog.Events.Passive.Select(plan =>
                        plan with
                        {
                            Missions =
                            [
                                .. plan.Missions.Select(mission => mission with { Reward = Dry(mission.Reward) }),
                            ],
                        }
                    ),
                ],
            },
            Economy = catalog.Economy with
            {
                Offers = [.. catalog.Economy.Offers.Select(offer => offer with { Reward = Dry(offer.Reward) })],
                Products =
                [
                    .. catalog.Economy.Products.Select(product =>
                        product.Free is null ? product : product with { Reward = Dry(product.Reward) }
                    ),
                ],
            },
            LairRules = catalog.LairRules with
            {
                Rarities = [.. catalog.LairRules.Rarities.Select(rarity => rarity with { Dust = 0 })],
            },
        };
    }
}
