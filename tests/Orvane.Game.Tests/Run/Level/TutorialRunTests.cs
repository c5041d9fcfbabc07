using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Endless;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.Managers;

namespace Orvane.Game.Tests.Run;

/// <summary>The first run's lessons from end to end: the level's triggers, the holds, the prompts and the input.</summary>
public sealed class TutorialRunTests : IDisposable
{
    const string LanePrompt = "Swipe sideways to change lane";
    const string JumpPrompt = "Swipe up to jump";
    const string SlidePrompt = "Swipe down to slide";
    const string PerkPrompt = "Now try it: double tap to use your perk";
    const string JumpPerkPrompt = "Now try it: jump, then jump again in mid-air";
    const string Learnt = "Nicely done!";
    const string TooSoon = "Not yet! Wait for the hand to show you how.";

    readonly GameDriver _game = GameDriver.Boot(TestPlayer.Returning with { TutorialStep = FTUEStep.None, Runs = 0 });

    public TutorialRunTests()
    {
        _game.Get<OrchestratorManager>().FTUELevel = FixtureLevels.Lessons;
        _game.StartRun(FixtureLevels.WallAhead);
    }

    static bool IsHeld => GameTime.Scale == float.Epsilon;

    IEnumerable<string> Prompts =>
        _game.Texts.Intersect([LanePrompt, JumpPrompt, SlidePrompt, PerkPrompt, JumpPerkPrompt]);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Each_lesson_waits_for_its_move_which_then_gets_him_past_the_danger(bool swipes, bool jumpPerk)
    {
        Learn(LanePrompt, wrong: Key.Up, right: Key.Left);
        Learn(JumpPrompt, wrong: Key.Down, right: Key.Up);
        Learn(SlidePrompt, wrong: Key.Up, right: Key.Down);
        Learn(JumpPrompt, wrong: Key.Space, right: Key.Up);
        if (jumpPerk)
        {
            // A perk that works by jumping is asked for by a jump, and a double tap does nothing for it.
            var perks = _game.Get<PerksController>();
            var jumper = perks._villainsConfigData.VillainsData.First(villain =>
                villain.ActivationType == PerkActivationType.OnJump
            );
            _game.Do(() => perks.HandleVillainRequireInputSelected(jumper));
            Learn(JumpPerkPrompt, wrong: Key.Space, right: Key.Up, inMidAir: true);
        }
        else
            Learn(PerkPrompt, wrong: Key.Right, right: Key.Space);

        _game.WaitFor(GameStates.ResultScreen);
        Assert.Equal("Wall", _game.Get<OrchestratorManager>().DebugData!.Name);
        Assert.DoesNotContain(GameStates.ReviveAsk, _game.States);
        _game.WaitUntil(() => _game.Manager.CurrentFTUEStep > FTUEStep.None);

        // A lesson in mid-air lets the run go on under its words after the jump off the ground, holds it again at
        // the top of that jump, and is learnt by the jump that follows.
        void Learn(string prompt, Key wrong, Key right, bool inMidAir = false)
        {
            _game.WaitUntil(() => IsHeld, what: prompt);
            // The hand points the way of its swipe: down for the slide, up for everything else.
            Assert.Equal(prompt == SlidePrompt ? -1 : 1, MathF.Sign(HandOf(prompt).Transform.Up.Y));
            Perform(wrong);
            _game.Run(1);
            Assert.True(IsHeld);
            Assert.Equal([prompt], Prompts);
            Assert.DoesNotContain(Learnt, _game.Texts);
            // With the prompt up, the move it asks for is what a wrong press lacks, not patience.
            Assert.DoesNotContain(TooSoon, _game.Texts);

            // Every lesson, the perk's message as much as the level's moves, says that it was learnt as it lets go,
            // and has stopped saying so by the next.
            Perform(right);
            if (inMidAir)
            {
                Assert.Equal((false, true), (IsHeld, _game.Runner.IsRising));
                Assert.Equal([prompt], Prompts);
                Assert.DoesNotContain(Learnt, _game.Texts);
                _game.WaitUntil(() => IsHeld, seconds: 2, what: "the hold at the top of the jump");
                Assert.Equal((false, false), (_game.Runner.IsGrounded, _game.Runner.IsRising));
                Perform(right);
                Assert.True(_game.Runner.IsRising, "The jump in mid-air was refused.");
            }
            Assert.False(IsHeld);
            Assert.Empty(Prompts);
            Assert.Contains(Learnt, _game.Texts);
        }

        void Perform(Key move)
        {
            if (!swipes)
                _game.Press(move);
            else if (move == Key.Space)
                for (var tap = 0; tap < 2; tap++)
                    _game.TapAt(0.5f, 0.5f);
            else
                _game.Swipe(
                    move switch
                    {
                        Key.Up => Vector2.UnitY,
                        Key.Down => -Vector2.UnitY,
                        Key.Left => -Vector2.UnitX,
                        _ => Vector2.UnitX,
                    }
                );
        }
    }

    [Fact]
    public void Moves_pressed_before_the_first_lesson_are_refused_with_a_word_and_keep_him_in_the_middle()
    {
        _game.Run(0.5f);
        foreach (var early in (Key[])[Key.Left, Key.Up, Key.Down])
        {
            _game.Press(early);
            _game.Run(0.1f);
            Assert.Equal(
                (2, true, false),
                (_game.Runner.CurrentRunnerLane, _game.Runner.IsGrounded, _game.Runner.IsSliding)
            );
        }
        Assert.Equal((false, true), (IsHeld, _game.Texts.Contains(TooSoon)));

        _game.WaitUntil(() => IsHeld);
        Assert.Equal([LanePrompt], Prompts);
        _game.Press(Key.Left);
        Assert.Equal((false, 1), (IsHeld, _game.Runner.CurrentRunnerLane));
    }

    [Fact]
    public void A_runner_who_is_already_changing_lane_gets_no_prompt_until_the_jump()
    {
        // As on a track that would let him change lane before its lesson.
        _game.Do(() => _game.Runner.CanChangeLane = true);
        _game.WaitUntil(() => _game.Runner.Transform.Position.Z > 48);
        _game.Press(Key.Left);
        _game.WaitUntil(() => _game.Runner.Transform.Position.Z > 55);
        Assert.Empty(Prompts);

        _game.WaitUntil(() => IsHeld);
        Assert.Equal([JumpPrompt], Prompts);
        // However far the hand is over his lane, the keys are read with the words, in the middle.
        Assert.Equal(Across(JumpPrompt), Across("or press Up"), 1f);
        _game.Press(Key.Up);
        Assert.False(IsHeld);
    }

    [Fact]
    public void A_move_tried_between_lessons_says_to_wait_for_the_prompt_which_still_comes()
    {
        _game.WaitUntil(() => IsHeld);
        _game.Press(Key.Left);
        _game.WaitUntil(() => IsHeld);
        _game.Press(Key.Up);
        // Pressed on at once, a move leaves the tick of the lesson just learnt alone.
        _game.Press(Key.Down);
        _game.Run(0.1f);
        Assert.Contains(Learnt, _game.Texts);
        Assert.DoesNotContain(TooSoon, _game.Texts);

        _game.WaitUntil(() => !_game.Texts.Contains(Learnt));
        Assert.False(IsHeld);
        _game.Press(Key.Down);
        _game.Run(0.1f);
        Assert.Contains(TooSoon, _game.Texts);
        Assert.False(_game.Runner.IsSliding);

        // The prompt takes its place as it comes, and the slide then goes through.
        _game.WaitUntil(() => IsHeld);
        Assert.Equal([SlidePrompt], Prompts);
        Assert.DoesNotContain(TooSoon, _game.Texts);
        _game.Press(Key.Down);
        Assert.False(IsHeld);
    }

    /// <summary>The hand that demonstrates the gesture of the prompt shown.</summary>
    static Image HandOf(string prompt)
    {
        var hand = Pictures.Get("run/hand");
        for (var node = Shown(prompt).Object; node is not null; node = node.Parent)
            if (node.GetAllInChildren<Image>().FirstOrDefault(image => image.Sprite == hand) is { } found)
                return found;
        throw new InvalidOperationException($"No hand goes with \"{prompt}\".");
    }

    static Label Shown(string text) =>
        World.FindAll<Label>().Single(label => label.Text == text && label.Object.IsActiveInHierarchy);

    /// <summary>Where across the screen the middle of the text shown stands.</summary>
    static float Across(string text) => Shown(text).Object.Rect().WorldRect.Center.X;

    [Fact]
    public void A_hold_outlasts_a_pause_but_not_the_run()
    {
        _game.WaitUntil(() => IsHeld);
        _game.Tap("Pause");
        _game.Press(Key.Left);
        _game.Tap("settings_resume");
        _game.Run(3);
        Assert.Equal((true, 2), (IsHeld, _game.Runner.CurrentRunnerLane));

        _game.Tap("Pause");
        _game.Tap("hud_give_up");
        _game.Tap("results_menu");
        _game.WaitFor(GameStates.MainMenu);
        Assert.Equal(1, GameTime.Scale);
    }
}
