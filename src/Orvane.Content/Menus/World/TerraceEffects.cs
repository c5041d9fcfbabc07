/*
 * Makes two looping particle effects for the terrace, each tied to sound through triggers on its
 * own particle system. Embers joins a stream of sparks to a crackle and a brief flare once a
 * cycle; Glints sends up a burst of stars with a tinkle. The caller's cycle length becomes the
 * loop's duration, so unequal lengths keep neighbouring effects from falling into step.
 */
using Orvane.Content.Kit;
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Run;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;
using Orvane.Generic;

namespace Orvane.Content.Menus;

/// <summary>What keeps the terrace alive between Vorgath's poses: sparks over the braziers and glints on his hoard.</summary>
static class TerraceEffects
{
    const float FlareSeconds = 0.16f;

    static readonly Model Flare = new("Flare", () =>
        new Joint("Flare", Vector3.Zero, Props.Halo(1.1f, Paints.Lamplight.WithAlpha(0.65f)))
        {
            Material = Material.Additive with { Bends = false, IsFogged = false },
        }
    );

    /// <summary>
    /// The upward drift and negative gravity make sparks rise. At 10 a second, living about a
    /// second, roughly a dozen are in the air.
    /// </summary>
    static readonly ParticleStyle Sparks = new()
    {
        Loops = true,
        Rate = 10,
        Look = ParticleLooks.Glow,
        Colors = [Paints.Gold, Paints.Ember, Paints.Lava],
        Shape = EmitterShape.Sphere(0.12f),
        Speed = (0.2f, 0.6f),
        Drift = Vector3.Up * 0.9f,
        Gravity = -0.6f,
        Drag = 0.8f,
        Size = (0.09f, 0.17f),
        Lifetime = (0.8f, 1.5f),
    };

    /// <summary>
    /// With a burst and no rate, stars come once a loop and are gone within 0.55 seconds.
    /// </summary>
    static readonly ParticleStyle Glitter = new()
    {
        Loops = true,
        Burst = 4,
        Look = ParticleLooks.Star,
        Colors = [Paints.Cream, Paints.Gold],
        Shape = EmitterShape.Sphere(0.35f),
        Speed = 0.05f,
        Size = (0.26f, 0.42f),
        Spin = (60, 120),
        Lifetime = (0.35f, 0.55f),
    };

    /// <summary>Each cycle of sparks has one crackle part-way through, and the fire flares with it.</summary>
    public static SceneObject Embers(float cycle)
    {
        var flare = Flare.Build();
        var light = flare.GetInChildren<MeshRenderer>()!;
        // Must start off, because both toggles below flip the state rather than set it: the first
        // flip lights the flare, the second puts it out.
        light.Enabled = false;
        var root = new SceneObject("Embers", flare).With(
            new ParticleEffect(Sparks with { Duration = cycle }) { PlayOnEnable = true }
        );
        var (flash, fade) = (
            root.Add(new ToggleComponent { _componentToToggle = light }),
            root.Add(new DelayedToggleComponent { _componentToToggle = light, _delay = FlareSeconds })
        );
        // With a cycle of 2.3 the crackle and flash come at 0.92 seconds and the flare goes out
        // 0.16 later, well before the next loop.
        return root.With(
            new TriggerOnParticlesLoop
            {
                _delayForEvent = cycle * 0.4f,
                _runInFirstLoop = true,
                OnLoop = root.AddSound(Ambiences.Crackle) + flash.ToggleComponentState + fade.ToggleComponentState,
            }
        );
    }

    /// <summary>A few stars now and then, and a soft tinkle as each lot appears.</summary>
    public static SceneObject Glints(float cycle)
    {
        var root = new SceneObject("Glints").With(
            new ParticleEffect(Glitter with { Duration = cycle }) { PlayOnEnable = true }
        );
        return root.With(new TriggerOnParticlesEmission { _onParticleEmittedEvent = root.AddSound(Ambiences.Glint) });
    }
}
