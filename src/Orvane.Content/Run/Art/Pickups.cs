using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;

namespace Orvane.Content.Run;

public static class Pickups
{
    /// <summary>0.8 m across and centred, stamped with the crown on both sides. It spins by itself.</summary>
    public static Model Coin { get; } = new("Coin", () => CoinShape().Scaled(0.9f).Spinning(Vector3.UnitY, 1.6f));

    /// <summary>A coin that lies still, facing -z, for heaps and rewards.</summary>
    public static Shape CoinShape()
    {
        var amber = Color.Hex(0xF5A023);
        var face =
            Disc(0.33f).Paint(amber).At(0, 0, -0.075f)
            + Props.Emblem().Scaled(0.44f).Paint(Color.Hex(0xFFF0A8)).At(0, 0, -0.09f);
        var blank = Wheel(0.45f, 0.13f).Paint(Color.Hex(0xFFD447)).Paint(amber, side => Math.Abs(side.Normal.Z) < 0.5f);
        return (blank + face.AroundY(2)).Glowing(0.8f);
    }
}
