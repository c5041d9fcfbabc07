/*
 * Runs tweens through whole world frames and compares the value they last wrote. Linear builds a
 * tween that stores its progress in _shown, and ShownAfter advances the world by sixteenths of a
 * second before reading it. A sixteenth is exact in binary, so the sums carry no rounding and
 * results can be compared for equality.
 */
using Orvane.Engine.Animation;

namespace Orvane.Engine.Tests.Animation;

public class TweenTests
{
    readonly SceneObject _owner;
    /// <summary>
    /// Starts outside the range of a tween, so reading 0 proves that the tween has written its
    /// start value.
    /// </summary>
    float _shown = -1;

    public TweenTests()
    {
        World.Reset();
        _owner = World.Spawn(new SceneObject());
    }

    [Fact]
    public void A_tween_waits_its_delay_once_ping_pongs_and_can_be_replayed()
    {
        var completions = 0;
        var tween = Linear(1);
        (tween.Delay, tween.Loops, tween.PingPong, tween.Completed) = (0.5f, 2, true, () => completions++);

        for (var play = 1; play <= 2; play++)
        {
            tween.Restart();
            // The readings fall at 0.25, 0.75, 1.25, 1.75, 2.25 and 2.75 seconds. With the 0.5
            // second delay taken off once, 1.75 is 1.25 into the play, a quarter of the way back,
            // hence 0.75.
            Assert.Equal([0, 0.25f, 0.75f, 0.75f, 0.25f, 0], new[] { 4, 8, 8, 8, 8, 8 }.Select(ShownAfter));
            Assert.Equal(play, completions);
        }
    }

    [Fact]
    public void Only_an_unscaled_tween_moves_in_a_pause_and_none_outlives_its_owner()
    {
        GameTime.Scale = 0;
        var tween = Linear(1).Restart();
        Assert.Equal(0, ShownAfter(4));

        tween.Unscaled = true;
        Assert.Equal(0.5f, ShownAfter(8));
        tween.PlayBackwards();
        Assert.Equal(0.25f, ShownAfter(4));

        _owner.Destroy();
        // Destruction takes effect in the course of a frame, so the reference value is read after
        // one more step.
        var last = ShownAfter(1);
        Assert.Equal(last, ShownAfter(4));
        Assert.Equal(0, World.System<TweenSystem>().ActiveCount);
    }

    [Fact]
    public void A_tween_that_throws_is_reported_once_and_does_not_stop_the_others()
    {
        var faults = 0;
        EngineLog.Faulted += _ => faults++;
        // Played first, so that its exception comes before the healthy tween's turn.
        new Tween(_owner, 1, _ => throw new InvalidOperationException()).Play();
        Linear(1).Play();

        Assert.Equal(0.25f, ShownAfter(4));
        Assert.Equal(1, faults);
    }

    Tween Linear(float seconds) => new(_owner, seconds, t => _shown = t) { Ease = Ease.Linear };

    float ShownAfter(int sixteenths)
    {
        TestWorld.Step(sixteenths, 1f / 16);
        return _shown;
    }
}
