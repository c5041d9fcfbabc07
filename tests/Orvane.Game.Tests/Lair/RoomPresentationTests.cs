/*
 * Checks how a lair room presents its purchase and how its rubble moves, on small hand-built
 * scenes instead of a booted game. The first test takes a room through its buy sequence inside a
 * list, the second follows one thrown piece, and the third counts wiggles. They advance time
 * through TestWorld and share the static World, which the constructor resets.
 */
using Orvane.Animation;
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class RoomPresentationTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so this reset keeps objects spawned by
    /// one case out of the next.
    /// </summary>
    public RoomPresentationTests() => World.Reset();

    [Fact]
    public void Buying_blocks_the_scroll_drops_the_rubble_and_holds_off_the_shows_until_it_is_let_go_or_cut_short()
    {
        var (scene, furnishings, rubble) = (Ui.Group().Inset(), Ui.Group().Inset(), RoomSequences.Rubble());
        var content = Ui.Group(scene.Containing(rubble), furnishings).Inset();
        var row = Ui.Group(content).Sized(1000, 500);
        var room = RoomSequences.Attach(row, content, scene, furnishings, rubble);
        // The row stands in a list because the sequence must disable that list while it plays and
        // enable it again afterwards.
        var list = Ui.List(row).Sized(1000, 800);
        World.Spawn(Ui.Screen("Lair", list));
        TestWorld.Run(1);
        var fade = content.Require<CanvasGroup>();
        Assert.Equal(1, fade.Alpha);

        room.PrepareForBuy();
        room.PlayBuySequence();
        Assert.False(list.Enabled);
        TestWorld.Run(2);
        Assert.True(room.IsBuySequencePlaying);
        Assert.All(rubble.RubbleSlates, slate => Assert.NotEqual(Vector3.Zero, slate.target!.Transform.LocalPosition));

        // Half alpha serves as a marker: a show that ran would move it, so finding 0.5 a second
        // later proves that both calls were held off.
        fade.Alpha = 0.5f;
        room.PlayInViewShow();
        room.PlayOnOpenShow();
        TestWorld.Run(1);
        Assert.Equal((0.5f, false), (fade.Alpha, list.Enabled));

        room.ResumeBuySequence();
        TestWorld.Run(1);
        Assert.Equal((false, true, false), (room.IsBuySequencePlaying, list.Enabled, rubble.Object.IsActive));
        // With the sequence over, the same call now takes effect and brings the marker back to 1.
        room.PlayInViewShow();
        TestWorld.Run(1);
        Assert.Equal(1, fade.Alpha);

        room.PlayBuySequence();
        TestWorld.Run(2);
        // Preparing again in the middle of a sequence cuts it short: scrolling returns at once,
        // and the rubble is active again for the next purchase.
        room.PrepareForBuy();
        Assert.Equal((false, true, true), (room.IsBuySequencePlaying, list.Enabled, rubble.Object.IsActive));
    }

    [Fact]
    public void A_piece_of_rubble_is_thrown_up_falls_under_gravity_and_comes_to_rest_after_its_lifetime()
    {
        var piece = new SceneObject("Piece");
        var rubble = World.Spawn(new SceneObject("Slot", piece)).Add(new DSRubble { target = piece });
        TestWorld.Step(1);
        Assert.False(rubble.Enabled);

        var highest = 0f;
        rubble.Fall();
        for (var frame = 0; frame < 150; frame++)
        {
            TestWorld.Step(1);
            highest = Math.Max(highest, piece.Transform.LocalPosition.Y);
        }
        var landed = piece.Transform.LocalPosition;
        TestWorld.Run(1);

        // A throw at speed 5 against gravity of 9.81 rises at most 25 / 19.62, about 1.27.
        Assert.InRange(highest, 0, 5 * 5 / (2 * 9.81f));
        Assert.True(landed.Y < -5, $"{landed}");
        Assert.InRange(Math.Abs(landed.X), 0, 0.5f * 2);
        // The second run moves nothing, since the component has switched itself off at the end of
        // the fall.
        Assert.Equal((false, landed), (rubble.Enabled, piece.Transform.LocalPosition));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5f, 5)]
    public void The_rubble_wiggles_on_its_own_only_with_an_interval_and_stops_with_its_fall(float interval, int wiggles)
    {
        var played = 0;
        // Without autoplay, only wiggles started by the rubble reach the counter, which rises as
        // each one completes.
        var wiggle = new TweenPlayer(Motions.Wiggle(new(0, 0, 5)), 0.1f)
        {
            AutoPlay = false,
            Completed = () => played++,
        };
        var piece = new SceneObject("Piece").With(wiggle);
        var slate = new SceneObject("Slate", piece).With(new TweenGroupController(), new DSRubble { target = piece });
        var rubble = World
            .Spawn(new SceneObject("Rubble", slate))
            .Add(
                new DSRubbleDynamics { RubbleSlates = [slate.Require<DSRubble>()], LoopRubbleWiggleInterval = interval }
            );

        // With no interval nothing starts by itself, so one wiggle is asked for by hand and
        // exactly that one is expected, give or take the range's spare one.
        if (interval == 0)
            rubble.PlayRubbleSlatesAnimationTest();
        TestWorld.Run(2.3f);
        rubble.RubblesFall();
        TestWorld.Run(2);

        // Starts at 0, 0.5, 1, 1.5 and 2 make five within 2.3 seconds. Had wiggling gone on
        // through the two seconds after the fall, about four more would break the upper bound.
        Assert.InRange(played, wiggles, wiggles + 1);
        Assert.False(rubble.IsWiggling);
    }
}
