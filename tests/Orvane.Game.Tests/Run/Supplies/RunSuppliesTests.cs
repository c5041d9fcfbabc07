/*
 * Checks that a run finds its supplies ready and makes nothing for the first time while it is
 * played. Each test first brings a game into a run, then lets FirstUse collect the names of what
 * gets made while it plays or builds everything in question. The list must stay empty.
 */
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Managers;

namespace Orvane.Game.Tests.Run;

// What an earlier test has made stays made, so these see the most when they are run by themselves.
public sealed class RunSuppliesTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void No_perk_tip_taunt_or_screen_of_a_run_makes_anything(string language)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 9 });
        // The language is chosen before the run starts, so that what is prepared for the run is
        // prepared in it.
        game.Do(() => Localization.Selected = new Locale(language));
        game.StartHeroRun("brannoc", FixtureLevels.Clear);
        game.LeaveReveal();

        List<string> made = [];
        // Watching begins after the start and the reveal, so what they make does not count.
        using (FirstUse.Watch(made.Add))
        {
            // Goes through the villains three at a time, one offer each. The last offer may be
            // smaller.
            foreach (var villains in Cast.Villains.VillainsData.Chunk(3))
                ChooseAmong(game, villains);
            foreach (var tip in Enum.GetValues<ContextualFTUEId>())
            {
                // Not awaited, because the tip is closed only by the tap that follows.
                game.Do(() => game.Get<ContextualFTUEManager>().PreviewAsync(tip).Forget());
                game.Tap("tip_close");
            }
            game.Tap("Pause");
            game.Tap("settings_resume");
            game.Run(4);
            game.ChangeState(GameStates.ReviveAsk);
            game.Run(1);
        }
        Assert.True(made is [], string.Join('\n', made));
    }

    [Fact]
    public void No_segment_of_any_level_makes_a_model()
    {
        var segments = ShippedSegment.All();
        using var game = GameDriver.Boot();
        game.StartRun();

        List<string> made = [];
        // Each segment is only built, not run through, which is enough to show a model being made.
        using (FirstUse.Watch(made.Add))
            segments.ForEach(segment => segment.Build());
        Assert.Empty(made);
    }

    static void ChooseAmong(GameDriver game, VillainConfig[] villains)
    {
        game.Manager.ShowPCM = true;
        game.OfferPerks([.. villains.Select(villain => villain.Id)]);
        game.Run(1);
        game.Press(Key.One);
        game.WaitFor(GameStates.Running);
        // Only one perk can be chosen from an offer, so the perks are granted directly to bring
        // each of them into play.
        foreach (var villain in villains)
            game.GrantPerk(villain.PerkType);
        game.Press(Key.Space);
        game.Run(1);
    }
}
