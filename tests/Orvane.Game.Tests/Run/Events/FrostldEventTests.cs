using Orvane.Content.Kit;
using Orvane.Content.Run.Events;
using Orvane.Content.Shell;
using Orvane.Engine.Rendering;
using Orvane.UI;

namespace Orvane.Game.Tests.Run;

public class FrostldEventTests
{
    [Fact]
    public void The_frozen_heist_is_listed_with_its_own_level_pictures_and_texts_in_both_languages()
    {
        World.Reset();
        var entry = LiveEvents.ActiveEvents.Find(FrostldEvent.LevelKey);

        Assert.NotNull(entry);
        Assert.Same(FrostldEvent.Level, entry.ForeverLevelReference);
        // A missing file would give the kit's question mark instead.
        Sprite?[] pictures =
        [
            entry.ActiveEventIcon,
            entry.CharacterPopupIcon,
            entry.BackgroundPopup,
            entry.BackgroundBanner,
            FrostldEvent.Token,
        ];
        Assert.Equal(
            ["icon", "character", "popup", "banner", "token"],
            pictures.Select(picture => picture?.Name.Replace("events/frostld/", ""))
        );
        foreach (var code in new[] { "en", "es" })
        {
            var texts = TextTables.Read(code);
            Assert.All(new[] { entry.TitleLocalizedString, entry.DescriptionLocalizedString }, text =>
                Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(text!.Key)), $"{code}: {text.Key}")
            );
        }
    }

    /// <summary>
    /// The description promises experience for every second on the ice, from the level's first segment on, and the
    /// points say so as they rise over Vorgath.
    /// </summary>
    [Fact]
    public void An_event_run_earns_experience_for_each_second_on_the_ice_of_the_first_segment()
    {
        var startingLine = Orvane.Content.Run.StockSegments.StartingLine().Length;
        using var game = GameDriver.Boot();
        using var pilot = new Autopilot(game);
        (game.Manager.IsEventRunActive, game.Manager.XpPerEventAction) = (true, 5);
        game.StartRun(FrostldEvent.Level);
        var saidOnIce = 0;
        World.Find<RunningUI>()!._onEventXPGained += (earned, _) =>
            saidOnIce += game.Shows($"+{earned} XP on the ice") ? 1 : 0;
        // The first segment, thirty lines of five metres, follows the fixture's starting line and the level's own.
        game.RunTo(40 + startingLine + 30 * Orvane.Content.Run.Track.LineLength);
        game.Run(0.5f);

        var progress = (Orvane.Data.Payload.Progress)game.Manager.RunProgress;
        var skated = progress.actions["ability_trigger"] is Dictionary<string, int> counts
            ? counts.GetValueOrDefault("pibbit_slide")
            : 0;
        Assert.False(game.Runner.IsDead);
        Assert.InRange(skated, 10, 50);
        Assert.Equal(skated / 5, saidOnIce);
        Assert.Equal(progress.EventXP.ToString(), World.Find<RunningUI>()!._eventXPText.Text);
    }
}
