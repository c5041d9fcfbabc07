using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Effects;

/// <summary>The recipe of a particle effect, in metres (or canvas units) and seconds.</summary>
/// <example><c>new ParticleStyle { Burst = 12, Shape = EmitterShape.Ring(0.3f), Speed = (2, 4), Drag = 5, Look = ParticleLooks.Puff }</c></example>
public sealed record ParticleStyle
{
    /// <summary>The length of one cycle of emitting.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Particles per second throughout the cycle.</summary>
    public float Rate { get; init; }

    public int MaxParticles { get; init; } = 64;
    public EmitterShape Shape { get; init; } = EmitterShape.Sphere();
    public Spread Lifetime { get; init; } = 0.6f;
    public Spread Speed { get; init; } = 2;
    public Spread Size { get; init; } = 0.3f;

    /// <summary>In degrees per second. Spinning particles also start at any angle.</summary>
    public Spread Spin { get; init; }

    /// <summary>Added to every particle's first velocity.</summary>
    public Vector3 Drift { get; init; }

    /// <summary>Downwards; a negative value makes them rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast they slow down: at 1 they lose about two thirds of their speed each second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle takes one.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Multiplies the particle's colour, from its birth (0) to its end (1).</summary>
    public Gradient ColorOverLife { get; init; } = Color.White;

    public Curve SizeOverLife { get; init; } = Curve.Smooth((0, 0.5f), (0.2f, 1), (1, 0));
    public Material Look { get; init; } = ParticleLooks.Glow;

    /// <summary>Tumbling copies of this mesh instead of cards; give them a lit <see cref="Look"/>.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>Draws a card as a streak, as long as the way it travels in this many seconds.</summary>
    public float Stretch { get; init; }

    /// <summary>Cards lie on the ground instead of facing the camera.</summary>
    public bool LiesFlat { get; init; }

    /// <summary>The particles move with their effect instead of staying behind in the world.</summary>
    public bool IsLocal { get; init; }

    public bool Unscaled { get; init; }

    /// <summary>The particles count for something in the game, so low quality does not thin them.</summary>
    public bool IsCounted { get; init; }

    internal (float Size, Color Color) Appearance(in Particle particle)
    {
        var life = particle.Age / particle.Lifetime;
        return (particle.Size * SizeOverLife.Evaluate(life), particle.Color * ColorOverLife.Evaluate(life));
    }
}
