/*
 * Tests the game's configuration records: random draws of heroes, villains and memes, localized
 * texts, remote tuning, tutorial steps and feature flags. Most tests build a record in memory,
 * call its lookups and compare the results, including those for unknown, duplicate or missing
 * entries. The constructor resets the shared World and seeds the shared random source, so the
 * draws repeat from run to run.
 */
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Protocol;

namespace Orvane.Game.Tests.Foundation;

public sealed class ConfigurationTests
{
    public ConfigurationTests()
    {
        World.Reset();
        Rng.Seed(7);
    }

    [Fact]
    public void Heroes_do_not_repeat_within_a_cycle_and_the_draw_never_runs_dry()
    {
        string[] ids = ["a", "b", "c", "d"];
        var heroes = new HeroesConfigData { HeroesData = [.. ids.Select(id => new HeroConfig { Id = id })] };

        // The query is lazy: the three draws happen when the next line counts them, and
        // enumerating it again would draw three more.
        var cycle = Enumerable.Range(0, 3).Select(_ => heroes.GetRandomHeroConfig(ids)!.Id);
        Assert.Equal(3, cycle.Distinct().Count());

        // The fourth draw uses up the cycle. When its hero is then the only one allowed, it is
        // given again instead of null; null is left for ids that match no hero.
        var justDrawn = heroes.GetRandomHeroConfig(ids)!;
        Assert.Same(justDrawn, heroes.GetRandomHeroConfig([justDrawn.Id]));
        Assert.Null(heroes.GetRandomHeroConfig(["nobody"]));
    }

    [Fact]
    public void A_perk_choice_draws_three_from_the_unlocked_ids_as_given_and_leaves_the_list_in_order()
    {
        string[] ids = ["a", "b", "c", "d", "e"];
        var villains = new VillainsConfigData
        {
            VillainsData = [.. ids.Select((id, index) => new VillainConfig { Id = id, PerkType = (PerkTypes)index })],
        };

        // An id listed twice can be drawn twice and an unknown one is skipped, so the result may
        // hold fewer than three. What is unique is the place in the list, not the villain.
        Assert.Equal(["a", "a"], villains.GetThreeUniqueVillainConfigs(["a", "x", "a"]).Select(each => each.Id));
        Assert.Equal(
            ["a", "a", "b"],
            villains.GetThreeUniqueVillainConfigs(["a", "b", "a"]).Select(each => each.Id).Order()
        );
        // Null stands for no restriction, so the draw is made from all five villains, and here the
        // three must differ.
        Assert.Equal(3, villains.GetThreeUniqueVillainConfigs(null).Distinct().Count());
        Assert.Contains(villains.GetRandomVillainConfig(), villains.VillainsData);
        // The draws above must not shuffle the record's own list.
        Assert.Equal(ids, villains.VillainsData.Select(each => each.Id));
    }

    [Fact]
    public void Card_and_hero_texts_follow_the_tables_and_keep_their_plain_wording_without_a_key()
    {
        Localization.AddTable(Localization.DefaultTable, Locale.English, new Dictionary<string, string>());
        var table = Localization.GetTable(Localization.DefaultTable, Locale.English)!;
        (table["name"], table["about"]) = ("Shield", "Chases");
        var villain = new VillainConfig
        {
            Id = "myrrow",
            PerkLocalizedName = "name",
            PerkActivation = "On a hit",
            PerkLocalizedActivation = new LocalizedString(),
        };
        var hero = new HeroConfig { Id = "brannoc", DescriptionLocalization = "about" };
        var plainHero = new HeroConfig
        {
            Id = "gorrum",
            Description = "Throws axes",
            DescriptionLocalization = new LocalizedString(),
        };
        // The tasks are dropped without being awaited, so the check that follows relies on the
        // texts being set before these calls return.
        _ = (villain.InitializeAsync(), hero.InitializeAsync(), plainHero.InitializeAsync());
        Assert.Equal(
            ("Shield", "On a hit", "Chases", "Throws axes"),
            (villain.PerkName, villain.PerkActivation, hero.LocalizedDescription, plainHero.LocalizedDescription)
        );

        (table["name"], table["about"]) = ("Mirror", "Charges");
        Localization.Refresh();
        Assert.Equal(("Mirror", "Charges"), (villain.PerkName, hero.LocalizedDescription));

        villain.Cleanup();
        hero.Cleanup();
        table["name"] = table["about"] = "Gone";
        // After Cleanup a refresh no longer reaches the records, which keep the last text they
        // were given instead of turning to the new one.
        Localization.Refresh();
        Assert.Equal(("Mirror", "Charges"), (villain.PerkName, hero.LocalizedDescription));
    }

    [Fact]
    public void Remote_tuning_leaves_absent_sections_alone()
    {
        var data = new GameData { MemeToRunSequenceDuration = 2, TimeToFillHeroRunMeter = 99 };

        data.PopulateWithDto(Wire.Read<GameDataDto>("""{"Runner":{"FlyHeight":9}}""")!);

        // A section that is present is copied whole: the duration it leaves out falls from 2 to 0.
        // The meter time belongs to a section that is absent, so its 99 stays.
        Assert.Equal((9f, 0f, 99f), (data.FlyHeight, data.MemeToRunSequenceDuration, data.TimeToFillHeroRunMeter));
    }

    [Fact]
    public void Memes_are_framed_by_their_locale_and_drawn_once_each_cycle()
    {
        var file = new MemeConfigs
        {
            Content = [Block("en_GB", "A", "B", "C"), Block("EN-gb"), Block("en", "X"), Block("es")],
        };
        // Locale codes match regardless of case, outer spaces and the choice of underscore or
        // hyphen, so this one finds the first block.
        var memes = new MemeConfigsData(file, " EN_gb");

        // Each call draws three memes and sorts them, because their order within a cycle is
        // random; the second call shows that a new cycle offers the same three.
        string[] Cycle() =>
            [.. Enumerable.Range(0, 3).Select(_ => string.Join(' ', memes.GetRandomMeme()!.TextLines)).Order()];
        Assert.Equal(["F A P", "F B P", "F C P"], Cycle());
        Assert.Equal(["F A P", "F B P", "F C P"], Cycle());

        // A look at a meme still to come leaves it to come; a look past the end draws one.
        var next = memes.GetMeme(0);
        Assert.Same(next, memes.GetMeme(0));
        // With three memes to come, index 3 is past the end. Drawing one leaves two, at indexes 0
        // and 1, and the drawn one must be neither.
        var drawn = memes.GetMeme(3)!;
        Assert.DoesNotContain(drawn, Enumerable.Range(0, 2).Select(memes.GetMeme));
        // The region is ignored, so every English block counts. The two spellings of en-gb become
        // one code, and the result does not follow the order of the blocks.
        Assert.Equal(["en", "en-gb"], memes.GetLocaleCodesForLanguage("en-US"));

        memes.SetLocale("fr");
        // No block is French, so the English one is used; with no English block either, there is
        // no meme at all.
        Assert.Equal(["F", "X", "P"], memes.GetRandomMeme()!.TextLines);
        Assert.Null(new MemeConfigsData(new MemeConfigs { Content = [Block("es", "Y")] }, "fr").GetRandomMeme());

        static MemeContent Block(string locale, params string[] lines) =>
            new()
            {
                LocalCode = locale,
                FirstLine = "F",
                PunchLine = "P",
                Memes = [.. lines.Select(line => new Meme { TextLines = [line] })],
            };
    }

    [Fact]
    public void A_tutorial_step_finds_its_last_record_once_they_are_filed()
    {
        var steps = new FTUEStepData
        {
            _steps =
            [
                new() { Id = "DuskspireIntro" },
                new() { Id = "Nonsense", Title = "lost" },
                new() { Id = "DuskspireIntro", Title = "second" },
            ],
        };
        // Lookups find nothing until BakeMap has filed the records.
        Assert.False(steps.TryGet(FTUEStep.DuskspireIntro, out _));

        steps.BakeMap();
        Assert.True(steps.TryGet(FTUEStep.DuskspireIntro, out var intro));
        // A record whose id names no step is filed under None.
        Assert.True(steps.TryGet(FTUEStep.None, out var unknown));
        Assert.Equal(("second", "lost"), (intro.Title, unknown.Title));
        // The index is that of the first record with the id, although TryGet gives the last one; a
        // step without a record gives -1.
        Assert.Equal((0, -1), (steps.GetStepIndex(FTUEStep.DuskspireIntro), steps.GetStepIndex(FTUEStep.Done)));
    }

    [Fact]
    public void The_first_entry_with_the_exact_id_switches_a_feature()
    {
        var flags = new FeatureFlagsData
        {
            Features = [new("Store", true), new("run_again", true), new("run_again", false)],
        };

        // The ids compared are in lower case and case matters, so the entry spelled "Store" is not
        // found and the feature counts as off.
        Assert.False(flags.IsFeatureEnabled(FeatureFlagTypes.Store));
        Assert.True(flags.IsFeatureEnabled(FeatureFlagTypes.Run_Again));
        // Changes the first of the two entries, the one that lookups use.
        flags.SetFeatureEnabled("run_again", false);
        Assert.False(flags.IsFeatureEnabled(FeatureFlagTypes.Run_Again));
    }

    /// <summary>
    /// The first and last cases are steps that remain and so map to themselves; the middle two jump
    /// to Done.
    /// </summary>
    [Theory]
    [InlineData(FTUEStep.UnlockVillain1, FTUEStep.UnlockVillain1)]
    [InlineData(FTUEStep.RunPlay2, FTUEStep.Done)]
    [InlineData(FTUEStep.DustTutorial, FTUEStep.Done)]
    [InlineData(FTUEStep.UnlockVillain1Intro, FTUEStep.UnlockVillain1Intro)]
    public void Removed_tutorial_steps_skip_to_the_end(FTUEStep step, FTUEStep expected) =>
        Assert.Equal(expected, step.SkipRemovedFlowSteps());
}
