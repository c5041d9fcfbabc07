/*
 * Checks how a hero is presented around a run: the reveal, the taunts in their bubbles, the dust
 * that blinds the view and the meter that earns a hero run. The constructor boots a game and runs
 * it for two seconds, and Dispose closes it. Most tests then reveal a hero, leave the reveal, and
 * watch for a bubble through Speaking, while others raise hero events or call the taunt display
 * directly.
 */
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Game.Tests.RunUI;

public sealed class HeroPresentationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this game.
    /// </summary>
    readonly GameDriver _game = GameDriver.Boot();

    public HeroPresentationTests()
    {
        _game.StartRun(FixtureLevels.Clear);
        _game.Run(2);
    }

    /// <summary>
    /// The bubble that can be seen now, or null when the hero is silent. Bubbles are told apart by
    /// their own alpha, and two showing at once make the lookup throw, which fails the test.
    /// </summary>
    static UIHeroTauntItem? Speaking =>
        World.FindAll<UIHeroTauntItem>().SingleOrDefault(bubble => bubble.Object.Require<CanvasGroup>().Alpha > 0);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("gorrum", 3, 0)]
    [InlineData("kessrin", 7, 1)]
    public void A_reveal_can_be_left_once_and_only_after_its_time(string id, float seconds, int runnerState)
    {
        _game.RevealHero(Cast.Heroes.GetHeroConfigById(id)!);
        _game.Run(seconds - 0.3f);
        // This tap comes 0.3 seconds too early. The reveal must still be up well after its time
        // has passed, so an early tap is dropped and not kept for later.
        _game.Tap("Continue");
        _game.Run(1.5f);
        Assert.Equal(GameStates.HeroIntro, _game.State);

        _game.States.Clear();
        // A key and a tap ask to leave one right after the other, yet the log of states, cleared
        // just before, may hold only one entry into the run.
        _game.Press(Key.Space);
        _game.Tap("Continue");
        _game.Run(2);
        Assert.Equal([GameStates.Running], _game.States);
        Assert.Equal((id, runnerState), (_game.Manager.RunProgress.HeroRun, _game.Manager.CurrentRunnerState));
    }

    [Fact]
    public void The_back_key_leaves_a_reveal_as_its_way_on_does()
    {
        _game.RevealHero(Cast.Heroes.GetHeroConfigById("gorrum")!);
        _game.Run(3.5f);
        _game.States.Clear();
        _game.Press(Key.Escape);
        _game.Run(2);
        Assert.Equal([GameStates.Running], _game.States);
    }

    [Fact]
    public void The_countdown_after_a_pause_leaves_the_heros_speech_clear()
    {
        _game.RevealHero(Cast.Heroes.GetHeroConfigById("pibbit")!);
        _game.LeaveReveal();
        _game.WaitUntil(() => Speaking is not null, 5);
        var speech = Speaking!.Object.Require<RectTransform>().WorldRect;
        _game.Tap("Pause");
        _game.Tap("settings_resume");
        var display = _game.Get<RunningUI>();
        _game.WaitUntil(() => display._countDownCounterLabel.Text == "3");

        // The speech's rectangle was taken before the pause. If the bubble had gone since, staying
        // clear of it would prove nothing.
        Assert.NotNull(Speaking);
        Assert.All(display._countDownContainer.Children.Where(child => child.Get<Label>() is not null), words =>
            Assert.True(words.Require<RectTransform>().WorldRect.Intersect(speech).IsEmpty, words.Name)
        );
    }

    [Fact]
    public void The_hero_peering_over_the_captains_shoulder_ducks_away_as_she_leaves()
    {
        _game.RevealHero(Cast.Heroes.GetHeroConfigById("kessrin")!);
        _game.Run(3);
        var backup = World.Find<UIHeroRevealKessrinHelper>()!.Object;
        // The peering hero is found by place, as the sibling just before the helper's object, so a
        // change to the order of the children would break this lookup.
        var peering = backup.Parent!.Children[backup.SiblingIndex - 1];
        Assert.True(peering.IsActiveInHierarchy);

        _game.LeaveReveal();

        Assert.False(peering.IsActive);
    }

    [Fact]
    public void A_hero_taunts_unasked_hears_requests_only_when_silent_and_leaves_with_the_run()
    {
        var hero = Cast.Heroes.GetHeroConfigById("pibbit")!;
        _game.RevealHero(hero);
        _game.LeaveReveal();
        _game.Run(0.5f);
        // The request comes while the opening taunt is still up, so the words must still be from
        // the ordinary lines. The same kind of request three seconds later, in silence, is
        // answered.
        _game.Do(HeroEvents.DefeatTauntRequested.Raise);
        _game.Run(0.5f);
        Assert.Contains(Speaking!.SpeechText.Text, hero.LocalizedTauntMessages);

        _game.Run(3);
        Assert.Null(Speaking);
        _game.Do(HeroEvents.AttackTauntRequested.Raise);
        _game.Run(0.5f);
        Assert.Contains(Speaking!.SpeechText.Text, hero.LocalizedAttackTauntMessages);

        _game.Run(3);
        // An unasked taunt has to come within the longest wait that the hero's range allows, and a
        // second is added for slack.
        _game.WaitUntil(() => Speaking?.tauntType == HeroTauntType.Generic, hero.TauntWaitIntervalRange.Y + 1);
        _game.EndRun();
        Assert.Null(Speaking);
    }

    [Fact]
    public void What_the_hero_says_waits_unseen_while_a_tip_holds_the_run()
    {
        var hero = Cast.Heroes.GetHeroConfigById("pibbit")!;
        _game.RevealHero(hero);
        _game.LeaveReveal();
        _game.WaitUntil(() => Speaking is not null, 10);
        var tips = _game.Get<ContextualFTUEManager>();
        _game.Do(() => tips.PreviewAsync(ContextualFTUEId.GameEventFirstHeroRun).Forget());
        _game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        var taunts = _game.Get<UIHeroTaunt>().Object.Require<CanvasGroup>();
        _game.Run(0.2f);
        // The alpha is that of the group around the bubbles, while Speaking looks at the bubble's
        // own. Together they show that the line is still being said, only out of sight.
        Assert.Equal((0f, true), (taunts.Alpha, Speaking is not null));

        _game.Tap("tip_close");
        _game.Run(0.2f);
        Assert.Equal(1f, taunts.Alpha);
    }

    [Fact]
    public void What_the_hero_says_stands_clear_of_the_revive_and_its_count_back()
    {
        var hero = Cast.Heroes.GetHeroConfigById("pibbit")!;
        _game.RevealHero(hero);
        _game.LeaveReveal();
        _game.WaitUntil(() => Speaking is not null, 10);
        var taunts = _game.Get<UIHeroTaunt>().Object.Require<CanvasGroup>();

        _game.Do(_game.Runner.Death);
        _game.WaitFor(GameStates.ReviveAsk);
        _game.Run(0.2f);
        Assert.Equal(0f, taunts.Alpha);
        _game.Tap("revive_with_ad");
        _game.WatchAd();
        // The bubbles must stay hidden beyond the offer itself, through the advert and the words
        // of the return, until the run goes on.
        _game.WaitUntil(() => _game.Shows("He rises again!"), 5);
        Assert.Equal(0f, taunts.Alpha);

        _game.WaitFor(GameStates.Running);
        _game.Run(0.2f);
        Assert.Equal(1f, taunts.Alpha);
    }

    [Fact]
    public void A_bubble_leaves_the_distance_bar_clear()
    {
        _game.RevealHero(Cast.Heroes.GetHeroConfigById("kessrin")!);
        _game.LeaveReveal();
        _game.WaitUntil(() => Speaking?.Object.Require<CanvasGroup>().Alpha == 1, 10);
        _game.Run(0.5f);

        var bar = World.FindAll<RunwayUI>().Single()._runwaySliderParent;
        Assert.True(bar.IsActiveInHierarchy);
        // Every part of the bubble is paired with every part of the bar, and parts without a size
        // are left out since they cover nothing.
        var overlaps =
            from part in Shown(Speaking!.Object)
            from reading in Shown(bar)
            where !part.Intersect(reading).IsEmpty
            select (part, reading);
        Assert.Empty(overlaps);

        static IEnumerable<Rect> Shown(SceneObject root) =>
            root.GetAllInChildren<RectTransform>()
                .Where(rect => rect.Size != Vector2.Zero)
                .Select(rect => rect.WorldRect);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_line_fits_its_bubble(string language)
    {
        _game.Do(() => Localization.Selected = new Locale(language));
        _game.Do(_game.Get<UIHeroTaunt>().PlayTaunt);
        var words = World
            .FindAll<UIHeroTauntItem>()
            .First(bubble => bubble.tauntType == HeroTauntType.Attack)
            .SpeechText;

        foreach (var hero in Cast.Heroes.HeroesData)
        foreach (
            var line in hero
                .LocalizedTauntMessages.Concat(hero.LocalizedAttackTauntMessages)
                .Concat(hero.LocalizedDefeatedTauntMessages)
        )
        {
            // Each hero's lines of all three kinds are tried in the attack bubble. The step after
            // each change lets the label lay the words out before it is asked whether they
            // overflow.
            words.Text = line;
            _game.Step();
            Assert.False(words.Overflows, line);
        }
    }

    [Fact]
    public void A_line_is_never_said_twice_running()
    {
        var taunts = _game.Get<UIHeroTaunt>();
        // Neighbouring draws must differ, and sixty draws must bring up all three lines. With a
        // single line to choose from, the rule gives way and the line is repeated.
        var said = Enumerable.Range(0, 60).Select(_ => taunts.SelectTauntMessage(["a", "b", "c"], default)).ToList();

        Assert.DoesNotContain(said.Zip(said.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal(3, said.Distinct().Count());
        Assert.Equal("a", taunts.SelectTauntMessage(["a"], default));
    }

    [Fact]
    public void Dust_hides_a_change_of_lane_and_then_clears()
    {
        var (veil, lane) = (_game.Get<UIBlindEffect>()._blindImage, _game.Runner.Transform.Position.X);
        _game.Do(HeroEvents.Blinded.Raise);
        _game.Run(0.3f);
        Assert.True(veil.Alpha > 0.9f);
        _game.Run(1.5f);

        // Less than one step of an eight-bit alpha counts as clear. The lane is compared with half
        // a unit of tolerance, so a slight drift does not pass for a change.
        Assert.True(veil.Alpha < 1f / 255);
        Assert.NotEqual(lane, _game.Runner.Transform.Position.X, 0.5f);
    }

    [Fact]
    public void The_meter_follows_the_run_and_once_full_turns_play_into_a_hero_run()
    {
        var slider = _game.Get<UIHeroMeter>()._slider;
        _game.Run(1);
        // The constructor's two seconds and this one make 3 seconds of running, so the meter
        // stands at 3 over the time that it takes to fill.
        Assert.Equal(3 / GameConfig.GameData.TimeToFillHeroRunMeter, slider.Value, 0.003f);
        // The time to fill is cut to 4 seconds in mid-run. After 4.5 seconds the meter must stop
        // at exactly 1 rather than go past it.
        GameConfig.GameData.TimeToFillHeroRunMeter = 4;
        _game.Run(1.5f);
        Assert.Equal(1, slider.Value);

        _game.EndRun();
        _game.Tap("results_menu");
        _game.WaitFor(GameStates.MainMenu);
        _game.Tap("menu_hero_run");
        _game.WaitFor(GameStates.HeroIntro, 30);
        Assert.Same(_game.Manager.HeroConfig!.PortraitImage, _game.Get<UIHeroMeter>()._face.Sprite);
        _game.LeaveReveal();
    }
}
