/*
 * Checks that the villainy counter climbs over time: half a second after a jump to 100 it shows 45
 * to 60, after 1.1 seconds exactly 100.
 */
using Orvane.UI;

namespace Orvane.Game.Tests.RunUI;

public sealed class VillainyCounterTests
{
    [Fact]
    public void The_counter_takes_a_second_to_reach_a_new_value()
    {
        using var game = GameDriver.Boot();
        var counter = game.Get<UIVillainy>();
        game.Do(() => counter.UpdateVillainyText(100));

        game.Run(0.5f);
        Assert.InRange(int.Parse(counter._villainyText.Text), 45, 60);
        game.Run(0.6f);
        Assert.Equal("100", counter._villainyText.Text);
    }
}
