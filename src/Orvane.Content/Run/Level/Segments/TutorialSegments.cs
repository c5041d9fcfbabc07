using Orvane.Data.Enums;
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>
/// The lessons of a player's first run, through the foundry at the foot of the tower. Each is a quiet stretch, then the
/// mark where the run holds and the prompt shows, with its obstacle on the very next line, so that the jump or slide
/// made at the prompt is the one that gets him past. A lane change holds wherever it is made, so its lesson holds two
/// lines short of the tower, which then stands clear in sight while he reads. Then come a couple more of the same, six
/// lines apart, in the middle only.
/// </summary>
/// <remarks>
/// A player who makes each move when he is asked, and no other, must get through: after the lane change he runs on in
/// a side lane, so everything that no prompt asks for stands in the middle, for whoever has gone back to it, and the
/// side lanes stay clear. Until a move has been taught he cannot make it, and the lesson of the jump takes it away
/// again until the slide has been learnt, so whatever comes between two lessons can be passed by the moves already
/// learnt. Each move is taught once.
/// </remarks>
public static class TutorialSegments
{
    /// <summary>
    /// Two stacks of crates see him into the middle, where the lesson's tower stands. Once he has stepped aside, two
    /// more towers stand in the middle, for whoever wanders back to it; the lane that he took runs on clear beside them.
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
                .   .   .
                o   .   o
                o   .   o
                o   T   o
                .   .   .
                .   .   .
                .   .   .
                o   .   o
                o   .   o
                o   T   o
                .   .   .
                .   1   .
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

    /// <summary>
    /// A curtain across a passage between the foundry's walls, and then two more that hang over the middle alone,
    /// coins under each, for whoever has come back to it.
    /// </summary>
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
                .   So  .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   So  .   | walls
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

    /// <summary>
    /// Jumping is his again since the slide, and is not taught twice: two barriers in the middle to use it on, an arc of
    /// coins over each, for whoever has come back to it, and the side lanes clear beside them.
    /// </summary>
    public static Segment JumpAgain() =>
        Track.Draw(
            "Jump again",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   J^  .
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   J^  .
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// After the choice, the run holds until he calls on his perk. In the middle a gap two lines long opens just past the
    /// hold, under the arc of the jump and the jump in mid-air that the lesson asks for, so that doing as he is told
    /// carries him over it, and the lanes on either side run on beside it for whoever has no perk, or has not come back
    /// to the middle. Farther on, coins hang in the same double arc over solid ground, for him to try the perk alone:
    /// the lesson is not over a pit that a player who only did as he was told would still fall into.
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
                .   .   .
                .   %   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   _   .
                .   _%  .
                .   o   .
                .   1   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', LessonPrompts.PerkPrompt());

    /// <summary>
    /// The lessons are over and the run is his: a clear stretch whose coins gather him from whichever lane he is in
    /// to the middle, where the level that follows keeps its first lines free, so that what comes first comes in sight
    /// and not straight after the last prompt.
    /// </summary>
    public static Segment OnHisOwn() =>
        Track.Draw(
            "On his own",
            """
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   o   .
            .   o   .
            .   o   .
            .   o   .
            o   o   o
            o   .   o
            o   .   o
            o   .   o
            .   .   .
            .   .   .
            .   .   .
            """
        );
}
