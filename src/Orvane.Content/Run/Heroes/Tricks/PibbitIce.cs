using Orvane.Content.Kit;
using Orvane.Controllers;
using Orvane.Engine.Animation;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>Pibbit's ice floors are a drawing's <c>*</c>. This is his trap, and the ice that it puts the runner in.</summary>
public static class PibbitIce
{
    const float MeltSeconds = 3;

    static readonly HeroSounds Sounds = HeroSounds.Of("pibbit");

    /// <summary>From the feet up, since the last one breaks first.</summary>
    static readonly (Vector3 Place, Vector3 Size, float Yaw)[] Blocks =
    [
        (new(0, 0.45f, 0), new(1.5f, 0.95f, 1.4f), 8),
        (new(-0.35f, 1.15f, -0.05f), new(0.95f, 0.9f, 1.25f), -14),
        (new(0.38f, 1.2f, 0), new(0.95f, 0.95f, 1.2f), 17),
        (new(0, 1.85f, 0), new(1.15f, 0.8f, 1.1f), 35),
    ];

    /// <summary>Freezes a runner who does not jump or dodge it. He sets off again at full speed: keep four lines clear.</summary>
    public static SceneObject Rune()
    {
        var looks = HeroArt.FrostRune.Build();
        var flare = looks.Add(new TweenPlayer(Motions.Punch(0.5f, swings: 3), 0.9f) { AutoPlay = false });
        var trap = Solids
            .Zone(1.4f, 0.5f, 1.6f)
            .With(
                new RunnerMetricsTrigger
                {
                    _isIceBlock = true,
                    _speedModifier = -1,
                    _jumpModifier = -1,
                    _laneSwitchModifier = 0,
                }
            );
        var rune = new SceneObject(
            "Frost rune",
            looks,
            trap,
            Emitters.WhileShown(RunnerParticles.Frost).At(0, 0.8f, 0)
        );
        rune.AddChild(Warnings.Lookout(35, rune.AddSound(Sounds.Warning) + flare.Restart));
        return rune;
    }

    internal static void AddTo(RunnerController runner)
    {
        var root = runner.Object.AddChild(new SceneObject("Ice block"));
        var ice = root.Add(
            new IceBlockEffect
            {
                _runnerController = runner,
                _iceBlock = [.. Blocks.Select(block => root.AddChild(Block(block.Place, block.Size, block.Yaw)))],
                _iceParticles = root.AddEmitter(RunnerParticles.IceShards, new(0, 1.3f, 0)),
                _timeLimit = MeltSeconds,
                OnStartIceBlock =
                    root.AddSound(Sounds.Strike) + HeroEvents.IceBlockStarted.Raise + HeroEvents.TauntRequested.Raise,
                OnBreakOneBlock = root.AddSound(HeroSounds.IceChip) + HeroEvents.IceBlockChipped.Raise,
                OnEndIceBlock = HeroEvents.IceBlockEnded.Raise,
            }
        );
        runner.Object.Require<KeyboardInput>()._keyboardInputEvents.OnAnyInput += ice.BreakOneBlock;
        runner.Object.Require<TouchInput>()._touchInputEvents.OnAnyInput += ice.BreakOneBlock;

        // Each of these leaves the runner unfrozen, and the blocks must not stay around him.
        runner._localEvents.OnStartHazardWalk += Shatter;
        runner._localEvents.OnFlyModeStartAscent += Shatter;
        runner._localEvents.OnPlayerDeath += Shatter;

        void Shatter()
        {
            while (ice._iceBlock[0].IsActive)
                ice.BreakOneBlock();
        }
    }

    static SceneObject Block(Vector3 place, Vector3 size, float yaw)
    {
        var block = HeroArt.IceBlock.Build().At(place).Turned(0, yaw, 0).Scaled(size.X, size.Y, size.Z);
        block.IsActive = false;
        return block.With(
            new TweenPlayer(Motions.ScaleFrom(0.3f), 0.18f) { Ease = Ease.OutBack, RestartOnEnable = true }
        );
    }
}
