/*
 * Plays the perk choice through a booted game and checks what the player sees, what is granted and
 * when time runs. The constructor starts a run on clear track and records every later grant in
 * _granted, together with the game state at that moment. Each test then deals a choice with
 * OfferPerks, acts by tap, key or direct call on the screen, and lets frames pass with Run, Step
 * or a wait before it asserts. Screen and Offers read the live cards, so a value needed after the
 * choice closes is taken beforehand.
 */
using System.Text.RegularExpressions;
using Orvane.Camera;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Cameras;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Game.Tests.RunUI;

/// <summary>
/// xUnit builds a new instance for each fact and each InlineData row, so no test inherits a running
/// game or grants from another.
/// </summary>
public sealed class PerkChoiceTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot();
    /// <summary>
    /// The state is stored as the event fires, because by the time a test asserts the game has
    /// moved on and could not show whether the grant came before or after the resume.
    /// </summary>
    readonly List<(string Id, GameStates? State)> _granted = [];

    /// <summary>
    /// The run must be under way before a choice can interrupt it. Subscribing last keeps anything
    /// raised during the start out of _granted.
    /// </summary>
    public PerkChoiceTests()
    {
        _game.StartRun(FixtureLevels.Clear);
        _game.Run(2);
        PerkEvents.Selected.Subscribe(villain => _granted.Add((villain.Id, _game.State)));
    }

    UIPerkSelection Screen => _game.Get<UIPerkSelection>();

    /// <summary>
    /// One entry per slot in slot order, null where the slot is empty. It is evaluated anew on each
    /// use, so it follows whatever the cards hold at that moment.
    /// </summary>
    IEnumerable<string?> Offers => Screen.PerkItems.Select(card => card.CurrentVillainConfig?.Id);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_card_chosen_is_granted_once_after_the_run_has_resumed()
    {
        // Four villains compete for three slots. Taking the last offer now fixes which villain
        // "Perk 3" stands for, and counting distinct non-null ids shows that no villain is dealt
        // twice.
        _game.OfferPerks("myrrow", "pinzak", "oculon", "wispel");
        var chosen = Offers.Last()!;
        Assert.Equal(3, Offers.OfType<string>().Distinct().Count());
        _game.Run(1);
        Assert.Equal(0, GameTime.Scale);

        // After the first tap, the other two routes to a second card are tried as well: its number
        // key, and the screen's own method, which goes past the buttons. The single entry expected
        // in _granted fails if either gets through.
        _game.Tap("Perk 3");
        Assert.False(_game.CanTap("Perk 1"));
        _game.Press(Key.Two);
        _game.Do(Screen.SelectPerk01);
        _game.Run(4);

        Assert.Equal([(chosen, GameStates.Running)], _granted);
        Assert.Equal(1, GameTime.Scale);
        Assert.Contains(chosen, _game.Manager.GetLastRoundPerksCountJson());
    }

    /// <summary>The choice's view looks over his shoulder from close by, which only the cards over it make right.</summary>
    [Fact]
    public void The_close_view_of_the_choice_turns_back_to_the_run_as_soon_as_the_cards_have_gone()
    {
        _game.OfferPerks("myrrow", "pinzak", "oculon");
        _game.Run(1);
        // The choice's view and the cards' group are fetched while the choice is open, since the
        // group may be destroyed once it closes.
        var (director, choiceView) = (_game.Get<CameraDirector>(), _game.Get<CameraController>()._villiansCamera);
        var cards = Screen._root.Require<CanvasGroup>();
        Assert.Same(choiceView, director.Live);

        var bareFrames = 0;
        _game.Tap("Perk 2");
        _game.WaitUntil(() =>
        {
            // The whole condition before the question mark decides between 1 and 0. A frame counts
            // as bare when the choice's view is still live while the cards are destroyed or
            // practically transparent; IsAlive comes first so that Alpha is not read from a
            // destroyed group.
            bareFrames += director.Live == choiceView && (!cards.IsAlive() || cards.Alpha < 0.01f) ? 1 : 0;
            return director.Live != choiceView;
        });
        // A frame or two, while the last of the fade is still drawn.
        Assert.InRange(bareFrames, 0, 2);
    }

    [Fact]
    public void The_choice_shows_the_whole_of_him_low_in_the_picture_and_no_larger_than_the_run_does()
    {
        // Height above the feet, in world units, that is taken as the top of his head.
        const float Tall = 1.8f;
        _game.OfferPerks("myrrow", "pinzak", "oculon");
        _game.Run(1);
        var camera = SceneCamera.Main!;
        var feet = _game.Runner.Transform.Position;
        var (bottom, top) = (camera.WorldToScreen(feet).Y, camera.WorldToScreen(feet + Vector3.UnitY * Tall).Y);

        // Up from the lower edge, as shares of the picture's height.
        Assert.InRange(bottom / camera.PixelSize.Y, 0.03f, 0.15f);
        // In a picture 1000 pixels high, the feet must lie 30 to 150 pixels up and the head 200 to
        // 350, so he can take up at most 320 pixels.
        Assert.InRange(top / camera.PixelSize.Y, 0.2f, 0.35f);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void A_pause_over_the_choice_returns_to_it_with_the_run_still_held(Key key)
    {
        _game.OfferPerks("myrrow", "pinzak", "oculon");
        _game.Run(1);
        // Taken while the run is held, so the last assertion proves that the run really moves on
        // and not merely that the time scale reads 1.
        var distance = _game.Manager.RunProgress.Distance;
        _game.Press(key);
        _game.WaitFor(GamePopupType.Settings, seconds: 1);
        Assert.False(_game.CanTap("Perk 1"));

        _game.Press(key);
        _game.Run(3);
        // Closing the menu must give back the hold that the choice had placed on time, not simply
        // set the scale to 1.
        Assert.Equal((GameStates.PCM, 0f), (_game.State, GameTime.Scale));
        Assert.False(_game.IsOpen(GamePopupType.Settings));
        _game.Tap("Perk 1");
        _game.WaitFor(GameStates.Running);
        _game.Run(1);
        Assert.Equal(1, GameTime.Scale);
        Assert.True(_game.Manager.RunProgress.Distance > distance);
    }

    [Fact]
    public void A_choice_that_ends_under_the_pause_menu_leaves_the_run_held_until_the_menu_closes()
    {
        _game.OfferPerks("myrrow", "pinzak");
        _game.Run(1);
        // The tap starts the choice's closing and Escape follows at once, so the state turns to
        // Running beneath the open menu. Time then has to stay at 0 on the menu's account alone.
        _game.Tap("Perk 1");
        _game.Press(Key.Escape);
        _game.WaitFor(GamePopupType.Settings, seconds: 1);
        var distance = _game.Manager.RunProgress.Distance;
        _game.WaitFor(GameStates.Running, seconds: 5);
        _game.Run(3);
        // The distance is compared for exact equality: not even one frame of running may slip
        // through while the menu is open.
        Assert.Equal((0f, distance), (GameTime.Scale, _game.Manager.RunProgress.Distance));
        Assert.True(_game.IsOpen(GamePopupType.Settings));

        _game.Tap("settings_resume");
        _game.Run(3);
        Assert.Equal(1, GameTime.Scale);
        Assert.True(_game.Manager.RunProgress.Distance > distance);
    }

    [Fact]
    public void A_choice_opened_again_in_place_deals_from_unseen_cards()
    {
        _game.OfferPerks("myrrow", "pinzak", "oculon");
        _game.Run(1);
        _game.Tap("Perk 2");
        _game.Run(0.3f);
        // Index 1 is the card that "Perk 2" names. After 0.3 seconds its halo is lit and the
        // choice is still closing, so calling Open now reuses a card that bears the marks of
        // having been chosen.
        var halo = Screen.PerkItems[1]._root.FindDescendant("Halo")!;
        Assert.True(halo.IsActive);

        _game.Do(Screen.Open);

        Assert.False(halo.IsActive);
    }

    [Fact]
    public void The_cards_stay_whole_on_the_screen_while_they_come_in()
    {
        _game.OfferPerks("myrrow", "pinzak", "oculon");
        // World x is measured from the middle of the canvas, so the sides lie at plus and minus
        // half its width: 500 each way for a width of 1000.
        var edge = Canvas.ReferenceSize.X / 2;
        // Forty frames, about two thirds of a second, are watched from the deal onward with no
        // wait first, since the entrance itself is under test. A card at alpha 0 may be anywhere,
        // as nobody sees it.
        for (var frame = 0; frame < 40; frame++)
        {
            _game.Run(1 / 60f);
            foreach (var card in Screen.PerkItems.Where(card => card.ShowsPerk))
            {
                var body = card._root.GetAllInChildren<CanvasGroup>().First();
                var shown = body.Object.Rect().WorldRect;
                Assert.True(
                    body.Alpha == 0 || (shown.Min.X >= -edge && shown.Max.X <= edge),
                    $"frame {frame}: {shown} is cut off at alpha {body.Alpha}"
                );
            }
        }
    }

    /// <summary>
    /// The outer cards are the ones that have to travel; the middle card already stands where the
    /// chosen one ends.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_chosen_card_moves_to_the_middle_only_once_the_others_have_left_it(int chosen)
    {
        _game.OfferPerks("myrrow", "pinzak", "oculon");
        _game.Run(1);
        // Fixed in an array before the tap, so index and card stay paired throughout the
        // animation.
        var bodies = Screen.PerkItems.Select(card => card._root.GetAllInChildren<CanvasGroup>().First()).ToArray();
        _game.Tap($"Perk {chosen + 1}");
        for (var frame = 0; frame < 60; frame++)
        {
            _game.Run(1 / 60f);
            // Zero is the resting place, so any other value means that the chosen card has set
            // off. From then on, each other card still visible must lie wholly outside the canvas.
            var moved = bodies[chosen].Transform.LocalPosition.Y;
            foreach (var other in bodies.Where((body, index) => index != chosen && body.Alpha > 0))
            {
                var left = other.Object.Rect().WorldRect;
                Assert.True(
                    moved == 0 || left.Intersect(Canvas.Screen).IsEmpty,
                    $"frame {frame}: the chosen card has moved {moved} while {left} is still in view"
                );
            }
        }
        // Without this the loop would also pass if the card never moved. The heights must agree to
        // one decimal place.
        Assert.Equal(
            Screen.PerkItems[1]._root.Rect().WorldRect.Center.Y,
            bodies[chosen].Object.Rect().WorldRect.Center.Y,
            1
        );
    }

    [Fact]
    public void The_choice_s_ribbon_leaves_the_hero_meter_in_sight()
    {
        _game.OfferPerks("myrrow", "pinzak", "oculon");
        _game.Run(1);
        var ribbon = Screen._root.FindDescendant("Ribbon")!.Rect().WorldRect;
        var meter = _game.Get<RunningUI>()._root.FindDescendant("Hero meter")!.Rect().WorldRect;

        Assert.True(ribbon.Intersect(meter).IsEmpty, $"the ribbon {ribbon} covers the meter {meter}");
    }

    [Fact]
    public void A_forced_villain_stands_alone_in_the_middle_for_one_choice_and_shows_his_real_strength()
    {
        // Set before the deal, which reads it. The forced villain is not among the unlocked ids
        // passed next, yet he is dealt; the third deal below shows that the forcing does not
        // outlast its choice.
        _game.Manager.ForcedVillainConfigForPCM = Cast.VillainOf(PerkTypes.Shield);
        _game.OfferPerks("pinzak", "oculon");
        Assert.Equal([null, "myrrow", null], Offers);
        Assert.Contains($"{Cast.VillainOf(PerkTypes.Shield).Duration}", Screen._slot2Item._perkDescription.Text);
        // Alone, the card names no number but Enter, which reads as the one way on; among others each names its own.
        Assert.False(_game.Shows("Press 2"));
        Assert.True(_game.Shows("Tap the card, or press Enter"));
        Assert.False(_game.Shows("Tap one, or press its number. No refunds."));
        // The line under the title says why the hand is one card: the trial run is his.
        Assert.True(
            _game.Shows(
                $"{Cast.VillainOf(PerkTypes.Shield).VillainName}'s trial run: the rest of the gang sits this one out."
            )
        );
        _game.Press(Key.Enter);
        _game.WaitFor(GameStates.Running);
        Assert.Equal(["myrrow"], _granted.Select(grant => grant.Id));

        // A gang of one is dealt alone too, as a present: named, in a light of its own, and told where more are hired.
        _game.OfferPerks("pinzak");
        Assert.True(
            _game.Shows($"On the house: {Cast.VillainOf(PerkTypes.CoinMagnet).VillainName}! Lair floors hire more.")
        );
        Assert.True(Screen._slot2Item._giftLight!.IsActive);
        _game.Press(Key.Enter);
        _game.WaitFor(GameStates.Running);

        _game.OfferPerks("pinzak", "oculon");
        // Order sorts null first, so this checks which villains are dealt and leaves their slots
        // open.
        Assert.Equal([null, "oculon", "pinzak"], Offers.Order());
        Assert.DoesNotContain(Screen.PerkItems, card => card._giftLight!.IsActive);
        Assert.All(Screen.PerkItems.Where(card => card.ShowsPerk), card => Assert.True(card._keyCap!.IsActive));
        Assert.False(_game.Shows("Tap the card, or press Enter"));
        // With a choice to make, the line under the title says how to make it.
        Assert.True(_game.Shows("Tap one, or press its number. No refunds."));

        // Enter cannot tell which of several is meant: it takes none, and points at each card's key in turn. The
        // bouncing key stays clear of the tag beside it that names the perk's kind.
        var shown = Screen.PerkItems.Where(card => card.ShowsPerk).ToList();
        // A set, because a key stays enlarged over several frames and each card should count once.
        // With two cards shown, the count must reach two.
        var bounced = new HashSet<PerkUIItem>();
        _game.Press(Key.Enter);
        // The step runs after the body, so the first pass looks at the frame that the key press
        // left behind.
        for (var frame = 0; frame < 60; frame++, _game.Step())
        {
            bounced.UnionWith(shown.Where(card => card._keyCap!.Transform.LocalScale.X > 1.1f));
            foreach (var card in shown)
            {
                // Exactly one of the card's frame looks may be active, and the tag has to remain
                // the last child of that look for this lookup to hold.
                var tag = card._perkFrame.Single(look => look.IsActive).Children[^1].Rect().WorldRect;
                var key = card._keyCap!.Rect().WorldRect;
                Assert.True(key.Intersect(tag).IsEmpty, $"The key's chip covers the kind's tag at frame {frame}.");
            }
        }
        Assert.Equal((GameStates.PCM, shown.Count), (_game.State, bounced.Count));
        _game.Press(Key.Two);
        _game.WaitFor(GameStates.Running);
        // Key.Two means the second slot, while shown[1] is the second card on show. They agree
        // because two villains fill the first two slots.
        Assert.Equal(shown[1].CurrentVillainConfig!.Id, _granted[^1].Id);
    }

    /// <summary>The arch announces the choice before it is dealt: a lone villain's card hangs alone, in the middle.</summary>
    [Theory]
    [InlineData(false, new[] { "myrrow" }, new[] { false, true, false })]
    [InlineData(false, new[] { "myrrow", "pinzak" }, new[] { true, true, false })]
    [InlineData(false, new[] { "myrrow", "pinzak", "oculon", "wispel" }, new[] { true, true, true })]
    [InlineData(true, new[] { "pinzak", "oculon" }, new[] { false, true, false })]
    public void The_perk_gate_hangs_the_cards_that_its_choice_deals(bool forced, string[] unlocked, bool[] hung)
    {
        var gate = World.Spawn(ChoiceGate.Build().At(RunnerTuning.TrackX, 0, 200));
        _game.Manager.PerkIdsUnlocked = [.. unlocked];
        if (forced)
            _game.Manager.ForcedVillainConfigForPCM = Cast.VillainOf(PerkTypes.Shield);
        // The unlocked ids and any forced villain are in place before this step, so the gate can
        // settle which cards to hang.
        _game.Step();

        // The children must come in slot order, since the same expected pattern is compared with
        // the gate and then with the real deal. A change to how one of them places cards fails
        // here unless the other follows.
        var cards = gate.Children.Where(child => child.Name.StartsWith("Choice gate card")).ToList();
        Assert.Equal(hung, cards.Select(card => card.IsActive));
        _game.OfferPerks(unlocked);
        Assert.Equal(hung, Screen.PerkItems.Select(card => card.ShowsPerk));
    }

    [Fact]
    public void An_empty_slot_ends_the_choice_without_a_perk()
    {
        _game.OfferPerks("pinzak", "oculon");
        // Two villains leave the third slot empty. With no card there to tap, the method is called
        // directly.
        _game.Do(Screen.SelectPerk03);
        _game.WaitFor(GameStates.Running);

        Assert.Empty(_granted);
    }

    [Fact]
    public void A_run_given_up_from_the_pause_over_the_choice_lets_time_run_again_after_it()
    {
        _game.OfferPerks("myrrow", "pinzak");
        _game.Run(1);
        _game.Press(Key.Escape);
        _game.WaitFor(GamePopupType.Settings, seconds: 1);
        _game.Tap("hud_give_up");
        _game.WaitFor(GameStates.ResultScreen);
        _game.Run(3);

        // Both the choice and the pause menu had stopped time, so giving up has to release both
        // holds, and the open choice must not grant anything on its way out.
        Assert.Equal((GameStates.ResultScreen, 1f), (_game.State, GameTime.Scale));
        Assert.Empty(_granted);
    }

    [Fact]
    public void A_run_that_ends_during_the_choice_stays_ended()
    {
        _game.OfferPerks("pinzak");
        // A lone villain sits in the middle slot. The run ends right after the tap, before the
        // resume that would grant the perk, and the three seconds that follow give a late resume
        // the chance to show itself.
        _game.Tap("Perk 2");
        _game.EndRun();
        _game.Run(3);

        Assert.Equal(GameStates.ResultScreen, _game.State);
        Assert.Empty(_granted);
    }

    [Fact]
    public void The_tutorial_offers_its_villains_in_turn_and_grants_each_three_times()
    {
        _game.Manager.CurrentFTUEStep = FTUEStep.None;
        for (var choice = 0; choice < 3; choice++)
        {
            _game.OfferPerks();
            var card = Screen._slot2Item._perkDescription.Text;
            // Read before the tap, with 0 standing in when the perk is not yet held, so that the
            // difference is what this choice alone added.
            var before = _game.Get<PerksController>().GetPerk(PerkTypes.JumpStack)?.Activations ?? 0;
            _game.Tap("Perk 2");
            _game.WaitFor(GameStates.Running);

            // The card counts the uses of all three grants, and a timed perk the seconds that each use lasts.
            if (choice == 0)
            {
                var gained = _game.Get<PerksController>().GetPerk(PerkTypes.JumpStack)!.Activations - before;
                Assert.Equal(3 * Cast.VillainOf(PerkTypes.JumpStack).NumberOfActivations, gained);
                // The room counts one grant: the card says why its figure is greater, and gives no other.
                Assert.Contains("Extra uses in the training run only", card);
                // Markup is stripped first so that digits inside tags do not count: "<b2>6</b2>
                // uses" leaves just 6. The card must then hold a single number, the total gained.
                Assert.Equal(
                    [$"{gained}"],
                    Regex.Matches(Regex.Replace(card, "<[^>]*>", ""), @"\d+").Select(m => m.Value)
                );
            }
            else
                Assert.Contains($"{Cast.VillainOf(PerkTypes.Shield).Duration}", card);
        }

        // Three choices at three grants each: the first goes to grubnash, and the other two both
        // go to myrrow, making six.
        Assert.Equal([new("grubnash", 3), new("myrrow", 6)], _granted.CountBy(grant => grant.Id).ToArray());
    }

    [Fact]
    public void A_click_anywhere_on_a_card_takes_it_also_on_the_portrait_and_tags_above_its_frame()
    {
        _game.OfferPerks("myrrow", "pinzak", "oculon");
        _game.Run(1);
        var cards = Screen.PerkItems;
        foreach (var (card, index) in cards.Select((card, index) => (card, index)))
        {
            var frame = card._root.Rect().WorldRect;
            var tags = card._root.GetAllInChildren<Label>().Where(label => label.Object.IsActiveInHierarchy);
            // The highest edge among the visible labels, less 4 units so that the point falls
            // inside the label. It has to lie above the frame, or the test would not reach the
            // part that sticks out.
            var top = tags.Max(label => label.RectTransform.WorldRect.Max.Y) - 4;
            Assert.True(top > frame.Max.Y, "the tags stand above the frame");
            // Three columns by four rows give twelve points a card, set in from the edges. At
            // each, the topmost control must be the card's own button, so no label or picture may
            // catch the click.
            foreach (var x in (float[])[frame.Min.X + 40, frame.Center.X, frame.Max.X - 40])
            foreach (var y in (float[])[top, frame.Max.Y - 4, frame.Center.Y, frame.Min.Y + 4])
                Assert.Equal(
                    card.SelectionRoot!.Require<Button>(),
                    UiSystem.Current.ControlAt(Canvas.ToPixels(new Vector2(x, y)))
                );
        }
    }
}
