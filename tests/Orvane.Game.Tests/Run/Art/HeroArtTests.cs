/*
 * Spawns a figure, fires a row of triggers at its animator with play in between, and checks which
 * clip is current at the end. The cases cover both clips that a figure returns to and ones it must
 * stay in, such as a death that later triggers may not break until a reset.
 */
using Orvane.Content.Run;
using Orvane.Engine.Animation;

namespace Orvane.Game.Tests.Run;

public class HeroArtTests
{
    /// <summary>Each trigger is followed by two seconds of play, which outlasts every clip that ends.</summary>
    [Theory]
    [InlineData("Brannoc", "doLanding doJump doAttack doLeftLane doRightLane", "Gallop")]
    [InlineData("Brannoc", "doDeath", "Topple")]
    [InlineData("Brannoc", "doSuccess", "Cheer")]
    [InlineData("Gorrum", "doThrow", "Stomp")]
    [InlineData("Gorrum", "doCharge", "Charge")]
    [InlineData("Gorrum", "doTrip doRun", "Stomp")]
    [InlineData("Beetle", "doSlide doLeftLane", "Flatten")]
    [InlineData("Beetle", "doDeath doJumpLand doSlideEnd", "Capsize")]
    [InlineData("Beetle", "doDeath doReset doJump doRightLane", "Scuttle")]
    public void A_figure_ends_in_the_right_clip(string figure, string triggers, string clip)
    {
        World.Reset();
        // Any name but the first two gives the Beetle, so a misspelt figure in a case would test
        // that one.
        var looks = figure switch
        {
            "Brannoc" => HeroArt.Brannoc(),
            "Gorrum" => HeroArt.Gorrum(),
            _ => HeroArt.Beetle(),
        };
        var animator = World.Spawn(looks).Require<Animator>();
        animator.SetBool("isGrounded", true);

        foreach (var trigger in triggers.Split(' '))
        {
            animator.SetTrigger(trigger);
            TestWorld.Step(40, 0.05f);
        }

        // With no current clip the name is null, which fails the comparison rather than throwing.
        Assert.Equal(clip, animator.CurrentClip()?.Name);
    }
}
