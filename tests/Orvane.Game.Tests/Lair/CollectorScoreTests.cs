using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class CollectorScoreTests
{
    readonly List<string> _heard = [];

    public CollectorScoreTests()
    {
        World.Reset();
        TextTables.Install();
        Localization.Selected = Locale.English;
    }

    UICollectionScore Display(params long[] thresholds)
    {
        var display = World.Instantiate(CollectorScore.Display);
        display._duskspireData = new DuskspireData { MetaConstants = new() { CollectorMultiplier = thresholds } };
        display._onScoreUpdateStarted = () => _heard.Add("started");
        display._onLevelPassed = () =>
            _heard.Add(display._progressFill.FillAmount == 1 ? "level passed" : "bar not full");
        display._onScoreUpdateCompleted = () => _heard.Add("completed");
        return display;
    }

    [Theory]
    [InlineData(0, "0", 0, "Collector score: place finished items in rooms", "×1.1")]
    [InlineData(150, "1", 0.25f, "Place items in rooms: 150 more points to level 2", "×1.2")]
    [InlineData(250, "1", 0.75f, "Place items in rooms: 50 more points to level 2", "×1.2")]
    // The last threshold is a goal to fill, not the start of another level.
    [InlineData(450, "2", 0.5f, "150 more points to fill the top level", "")]
    [InlineData(700, "2", 1, "Top collector level reached", "")]
    public void The_score_gives_the_level_reached_and_the_way_to_the_next(
        int score,
        string level,
        float progress,
        string caption,
        string nextFactor
    )
    {
        var display = Display(100, 300, 600);
        display.ApplyScoreVisuals(score);

        // A score of 0 says how a new player makes it grow; any other, how far the next level is and how to get there.
        Assert.Equal(
            ($"{score}", level, progress, "+0%", caption),
            (
                display._scoreText.Text,
                display._levelText.Text,
                display._progressFill.FillAmount,
                display._multiplierText!.Text,
                display._captionText!.Text
            )
        );
        // The badge at the bar's end names the next level and what it multiplies a run's score by; none lies above the
        // last.
        Assert.Equal(level != "2", display._nextLevelRoot!.IsActive);
        Assert.Equal(nextFactor, display._nextLevelRoot.IsActive ? display._nextLevelFactorText!.Text : "");
        display._duskspireData = new DuskspireData();
        Assert.Equal(0, display.GetLevelProgress(score, 1));
    }

    /// <summary>The popup's own plate says how far the next level is, in place of what the score is.</summary>
    [Theory]
    [InlineData(0, "100 more points to level 1")]
    [InlineData(150, "150 more points to level 2")]
    [InlineData(350, "250 more points to fill the top level")]
    [InlineData(600, "Top collector level reached")]
    [InlineData(9000, "Top collector level reached")]
    public void The_popup_s_plate_tells_the_points_to_the_next_level(int score, string caption)
    {
        var popup = World.Instantiate(CollectorScore.LevelPopup);
        var plate = popup.Object.GetInChildren<UICollectionScore>(includeInactive: true)!;
        plate._duskspireData = new DuskspireData { MetaConstants = new() { CollectorMultiplier = [100, 300, 600] } };
        plate.ApplyScoreVisuals(score);
        Assert.Equal(caption, plate._captionText!.Text);
    }

    [Fact]
    public void A_count_up_marks_each_level_passed_on_its_way_and_ends_on_the_new_score()
    {
        using var onMainLoop = MainLoop.Enter();
        var display = Display(100, 300);
        display.AnimateCoinsTextAsync(0, 90, 0, 0).Forget();
        Assert.Empty(_heard);

        display.UpdateScoreText(320);
        TestWorld.Run(1.5f);

        Assert.Equal(["started", "level passed", "level passed", "completed"], _heard);
        Assert.Equal(
            ("320", "1", 1f),
            (display._scoreText.Text, display._levelText.Text, display._progressFill.FillAmount)
        );
    }

    [Fact]
    public void A_newer_score_takes_over_from_the_one_shown_and_the_same_score_is_drawn_at_once()
    {
        using var onMainLoop = MainLoop.Enter();
        var display = Display(1000);
        display.UpdateScoreText(400);
        TestWorld.Run(0.5f);
        var halfway = display.DisplayedScore;

        display.UpdateScoreText(100);
        TestWorld.Run(0.05f);
        Assert.InRange(display.DisplayedScore, 100, halfway);
        TestWorld.Run(1.5f);
        display.UpdateScoreText(100);

        Assert.InRange(halfway, 150, 250);
        Assert.Equal(["started", "started", "completed"], _heard);
        Assert.Equal("100", display._scoreText.Text);
    }

    /// <summary>
    /// The popup's ladder: the player's level and the ones above it, each with what it multiplies a run's score by,
    /// and none above the top.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, "0 1 2", "1.1 1.2", "Each collector level: +10% to every run's score")]
    [InlineData(14, 2.4f, "14 15", "2.5", "Each collector level: +10% to every run's score")]
    [InlineData(15, 2.5f, "15", "", "Top level: no run could score more")]
    public void The_popup_s_ladder_shows_what_each_level_above_multiplies_a_run_s_score_by(
        int level,
        float multiplier,
        string levels,
        string factors,
        string perLevel
    )
    {
        var ladder = World.Instantiate(CollectorScore.LevelPopup)._ladder!;
        ladder.Show(level, topLevel: 15, multiplier);

        var shown = ladder.Steps.Where(step => step.Root.IsActive).ToList();
        Assert.Equal(
            (levels, factors, perLevel),
            (
                string.Join(" ", shown.Select(step => step.Level.Text)),
                string.Join(" ", shown.Skip(1).Select(step => step.Factor.Text)),
                ladder.PerLevelText.Text
            )
        );
        // A chevron leads only to a level that is shown.
        Assert.All(ladder.Steps.Skip(1), step => Assert.Equal(step.Root.IsActive, step.Link!.IsActive));
    }
}
