using Orvane.Data.Enums;
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>
/// The lessons of a player's first run, through the foundry at the foot of the tower. Each is a quiet stretch, then the
/// mark where the run holds and the prompt shows, with its obstacle on the very next line, so that the move made at
/// the prompt is the one that gets him past. Then come a couple more of the same, six lines apart.
/// </summary>
/// <remarks>
/// Until a move has been taught he cannot make it, and the lesson of the jump takes it away again until the slide has
/// been learnt. So the lane change's repeats are dodged, the jump's wait for its second lesson, and whatever comes
/// between two lessons can be passed by the moves already learnt.
/// </remarks>
public static class TutorialSegments
{
    /// <summary>
    /// Two stacks of crates see him into the middle, where the lesson's tower stands. Once he has stepped aside, he is
    /// led back into the middle between two towers, and out of it again round a third.
    /// </summary>
    public static Segment SideStep() =>
        Track
            .Draw(
                "Side step",
                """
                .   .   .
                .   .   .
                o   .   o
                o   .   o
                o   T   o
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                T   o   T
                .   o   .
                .   o   .
                .   .   .
                o   .   o
                o   .   o
                o   T   o
                .   1   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                C   o   C
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .OnReaching('1', TutorialEvents.NextMovement.Raise);

    /// <summary>One barrier across the yard. Nothing else is to be jumped until the jump has been taught again.</summary>
    public static Segment FirstJump() =>
        Track
            .Draw(
                "First jump",
                """
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                J   J^  J
                .   1   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .OnReaching('1', TutorialEvents.NextMovement.Raise);

    /// <summary>Three curtains across a passage between the foundry's walls, coins under each.</summary>
    public static Segment FirstSlide() =>
        Track
            .Draw(
                "First slide",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .   | walls
                .   .   .   | walls
                S   So  S   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                S   So  S   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                S   So  S   | walls
                .   1   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .OnReaching('1', TutorialEvents.NextMovement.Raise);

    /// <summary>Jumping comes back with this lesson, and three barriers to use it on, an arc of coins over each.</summary>
    public static Segment JumpAgain() =>
        Track
            .Draw(
                "Jump again",
                """
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                J   J^  J
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                J   J^  J
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                J   J^  J
                .   1   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .OnReaching('1', () => TutorialEvents.FirstRunStep.Raise(nameof(FirstRunFTUEStep.FTUE_Jump1)));

    /// <summary>
    /// After the choice, the run holds until he calls on his perk. Twice the coins then lead over a gap two lines long,
    /// which only a jump in the air clears, and twice the right lane runs on beside it for whoever has no perk.
    /// </summary>
    public static Segment FirstPerk() =>
        Track
            .Draw(
                "First perk",
                """
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                _   _   .
                _   _%  .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                _   _   .
                _   _%  .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   1   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', LessonPrompts.PerkPrompt());
}
