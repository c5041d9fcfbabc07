/*
 * Samples curves and noise at many points and checks the shape of the results rather than exact
 * formulas.
 */
using Orvane.Engine.Animation;

namespace Orvane.Engine.Tests.Animation;

public class CurveTests
{
    [Fact]
    public void A_smooth_curve_meets_its_keys_holds_its_ends_and_never_overshoots()
    {
        // The steep rise to 0.9 followed by a shallow one to 1 is where a plain spline would swing
        // past its key; the sorted comparison below would then fail.
        var curve = Curve.Smooth((0, 0), (0.1f, 0.9f), (1, 1), (2, 1), (3, -1));

        Assert.Equal([0, 0.9f, 1, -1], new[] { -5, 0.1f, 1.5f, 9 }.Select(curve.Evaluate));
        var rising = Enumerable.Range(0, 101).Select(step => curve.Evaluate(step / 100f)).ToList();
        Assert.Equal(rising.Order(), rising);
        Assert.Throws<ArgumentException>(() => Curve.Linear((1, 0), (0, 1)));
    }

    [Fact]
    public void Noise_is_smooth_varied_and_within_range_on_both_sides_of_zero()
    {
        var values = Enumerable
            .Range(-2000, 4000)
            .Select(step => Noise.Perlin(step / 100f + 0.3f, step / 100f))
            .ToList();

        Assert.InRange(values.Min(), 0, 0.3f);
        Assert.InRange(values.Max(), 0.7f, 1);
        // Neighbours are 0.01 apart on both axes, so a jump at a cell border or at zero would
        // exceed the 0.02 allowed.
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
    }
}
