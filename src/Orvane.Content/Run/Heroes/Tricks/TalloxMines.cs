using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
using Orvane.Generic;
using Orvane.LevelGeneration.Obstacles;

namespace Orvane.Content.Run;

/// <summary>
/// A mine hangs above its cell until the runner is eleven lines away, and has settled when he is six away. A low one
/// is jumped or dodged, and a high one slid under or dodged.
/// </summary>
public static class TalloxMines
{
    const float Sight = 55;
    const float Aloft = 5;
    const float Low = 0.85f;
    const float High = 1.9f;

    static readonly HeroSounds Sounds = HeroSounds.Of("tallox");

    /// <summary>Comes straight down, low.</summary>
    public static SceneObject Sinker() => Mine([0], Low);

    /// <summary>Comes straight down, high.</summary>
    public static SceneObject Floater() => Mine([0], High);

    /// <summary>Comes down low or high, on its own lane or one beside it, of three.</summary>
    public static SceneObject Drifter(int lane) =>
        Mine(
            [.. new[] { -1, 0, 1 }.Where(step => lane + step is >= 1 and <= 3).Select(step => step * Track.LaneWidth)],
            Low,
            High
        );

    static SceneObject Mine(float[] sideways, params float[] heights)
    {
        var looks = HeroArt.Mine.Build().Scaled(1.25f);
        var puffUp = looks.Add(new TweenPlayer(Motions.Punch(0.4f, swings: 3), 0.9f) { AutoPlay = false });
        var shell = new SceneObject("Shell", looks) { Layer = Layers.Obstacles }
            .At(0, Aloft, 0)
            .With(new HeroStrike());
        var mine = shell.Add(
            new FloatingMine
            {
                _destinationX = sideways,
                _destinationY = [.. heights.Select(height => height - Aloft)],
                _destinationZ = [0],
                _speed = [1.2f, 1.5f],
                _delay = 0.2f,
                _curve = Curve.Smooth((0, 0), (1, 1)),
            }
        );
        var root = new SceneObject("Mine", shell);
        var boom = shell.AddSound(Sounds.Strike) + shell.AddEmitter(HeroParticles.Explosion).Play;
        shell.With(
            new SphereCollider { Radius = 0.55f, IsTrigger = true },
            new BlobShadow(1.1f) { Ground = LayerMask.Of(Layers.Ground) },
            new TriggerResponse { OnTriggerEnterEvent = boom + (() => looks.SetActive(false)) },
            new OnEnableResponse { OnEnableEvent = () => looks.SetActive(true) }
        );
        root.AddChild(Warnings.Lookout(Sight, root.AddSound(Sounds.Warning) + mine.OnActivate + puffUp.Restart));
        return root.With(new ObstacleBase());
    }
}
