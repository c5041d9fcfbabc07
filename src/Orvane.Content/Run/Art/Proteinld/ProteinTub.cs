using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The tub of protein powder that Vorgath scoops up on the training ground.</summary>
public static class ProteinTub
{
    /// <summary>About 1.1 m high, standing on its base at the origin. It turns by itself.</summary>
    public static Model Model { get; } = new("Protein tub", () => Shape().Scaled(1.25f).Spinning(Vector3.UnitY, 2.4f));

    /// <summary>The tub standing still on the origin, its label toward -z.</summary>
    public static Shape Shape()
    {
        var body = Lathe(10, (0.34f, 0), (0.38f, 0.08f), (0.38f, 0.2f), (0.38f, 0.48f), (0.38f, 0.62f), (0.36f, 0.66f))
            .Paint(Danger)
            .Paint(Cream, face => face.Center.Y is > 0.18f and < 0.5f)
            .Outlined(Barriers.Line * 0.6f);
        var lid = Lathe(10, (0.4f, 0.64f), (0.4f, 0.76f), (0.3f, 0.8f), (0, 0.8f))
            .Paint(Gold)
            .Outlined(Barriers.Line * 0.6f);
        var label = TrainingGround.Face().Scaled(0.42f).At(0, 0.33f, -0.4f);
        var scoop =
            Ball(0.1f, 5).Scaled(1, 0.6f, 1).Paint(Cream).At(0.1f, 0.86f, 0)
            + Box(0.3f, 0.04f, 0.05f).Paint(Cream).At(-0.08f, 0.87f, 0);
        var powder = Dome(0.22f, 6).Scaled(1, 0.4f, 1).Paint(Color.Hex(0xFFF3DC)).At(0.1f, 0.88f, 0);
        return (body + lid + label.AroundY(2) + scoop + powder).Glowing(0.35f);
    }
}
