/*
 * Checks TweenGroupController on objects that slide one unit along X, so a child's local X tells
 * how far its tween has come. The constructor resets the static World before each test, and tests
 * move time on with TestWorld.Run. Mover turns automatic play off, which leaves the group in
 * charge.
 */
using Orvane.Animation;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Physics;
using Orvane.Generic;

namespace Orvane.Game.Tests.Foundation;

public class BehaviourTests
{
    public BehaviourTests() => World.Reset();

    [Fact]
    public void A_tween_group_plays_by_id_at_its_speed_with_shortened_delays()
    {
        var (jaw, brow) = (Mover("jaw"), Mover("brow"));
        var group = World
            .Spawn(new SceneObject("", jaw, brow).With(new TweenGroupController { PlaybackSpeed = 2 }))
            .Require<TweenGroupController>();

        group.RestartAll("jaw");
        // At speed 2 the 1 s delay takes 0.5 s, and the remaining 0.25 s covers 0.25 * 2 = 0.5 of
        // the move.
        TestWorld.Run(0.75f);
        Assert.Equal((0.5f, 0), (jaw.Transform.LocalPosition.X, brow.Transform.LocalPosition.X));

        group.PauseAll();
        TestWorld.Run(0.25f);
        Assert.Equal(0.5f, jaw.Transform.LocalPosition.X);
        group.PlayForwardAll("jaw");
        // Adds about 0.05 * 2 = 0.1, to 0.6; waiting out the delay again would leave X at 0.5.
        TestWorld.Run(0.05f);
        Assert.InRange(jaw.Transform.LocalPosition.X, 0.55f, 0.7f);

        group.CompleteAll();
        group.RewindAll("no such id");
        Assert.Equal((1, 1), (jaw.Transform.LocalPosition.X, brow.Transform.LocalPosition.X));
    }

    [Fact]
    public void A_tween_group_first_acts_at_its_first_frame_and_later_as_it_is_enabled()
    {
        var mover = Mover("");
        var root = World.Spawn(
            new SceneObject("", mover).With(
                new TweenGroupController
                {
                    AutoPlayOnEnable = AutoPlayAction.Complete,
                    AutoPlayOnDisable = AutoPlayAction.Rewind,
                }
            )
        );
        List<float> seen = [];

        // X is read after each step. Disabling and enabling must act at once, since no frame runs
        // after them.
        foreach (
            var act in new Action[]
            {
                () => { },
                () => TestWorld.Run(0.05f),
                () => root.SetActive(false),
                () => root.SetActive(true),
            }
        )
        {
            act();
            seen.Add(mover.Transform.LocalPosition.X);
        }

        Assert.Equal([0, 1, 0, 1], seen);
    }

    static SceneObject Mover(string id) =>
        new SceneObject().With(
            new TweenPlayer(Motions.MoveBy(Vector3.UnitX), 1)
            {
                Id = id,
                Delay = 1,
                Ease = Ease.Linear,
                AutoPlay = false,
            }
        );
}
