/*
 * Installs the shield, the health, the hazard walk and the slow motion. A collision goes through
 * TakeHit, which passes it to the shield and the health in a fixed order and then lets the
 * controller spend a stored activation. If the shield is up after that, nearby obstacles are
 * smashed. The hazard walk and the slow motion are wired on their own, and share nothing with the
 * hit.
 */
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Player.Perks;

namespace Orvane.Content.Run;

// The perks that keep him from harm.
sealed partial class PerkRig
{
    const float ShieldReach = 2.5f;

    void AddProtections()
    {
        // Both must exist before TakeHit is subscribed, as it calls them on each hit.
        var (shield, health) = (AddShield(), AddHealth());
        var bash = Sweeper(ShieldReach);
        var impact =
            Root.AddEmitter(PerkParticles.MirrorShards, Chest).Play + UsedSound(PerkTypes.Shield) + Shake(0.15f, 0.25f);
        _events.OnCollideWithObstacle += TakeHit;
        AddHazardWalk();
        AddSlowMotion();

        // The shield looks at its count before the hit spends it. One that is up costs nothing more, even when a time
        // bonus has made it outlast its stack's cooldown.
        void TakeHit()
        {
            // Read before the shield hears of the hit, which may take it down. Read later, a
            // shield that had just fallen would look as if it had never been up, and the same hit
            // would spend another activation.
            var wasUp = shield.IsPerkActive;
            shield.PlayerCollideWithObstacle();
            health.PlayerCollideWithObstacle();
            if (!wasUp)
                _controller.ActivatePerkOnHitActivationStored();
            // Three cases meet here. A shield that was up and still is goes on to the smash, and
            // so does one that the controller has just raised. If none is up, the hit ends here
            // without effects.
            if (!shield.IsPerkActive)
                return;
            bash.DestroyObstaclesInRange();
            impact();
        }
    }

    /// <summary>It has no villain to set it up, and lasts until its hits are gone.</summary>
    PerkHealth AddHealth() =>
        Install(
            new PerkHealth
            {
                _runnerConfig = RunnerTuning.Config,
                HasDuration = true,
                Duration = float.PositiveInfinity,
            }
        );

    /// <summary>
    /// The perk is returned so that TakeHit can ask whether it is up. The bubble starts hidden and
    /// follows the perk's two events.
    /// </summary>
    PerkShield AddShield()
    {
        var bubble = Hidden(PerkLooks.PoppingUp(PerkArt.Shield.Build()).With(new ShieldVault(_rig.Runner)));
        var shield = Install(
            new PerkShield
            {
                _shieldVisual = bubble,
                _maxDuration = 25,
                _durationIncreaseOnItemPickup = 1,
            }
        );
        shield.OnPerkActivated += () => bubble.SetActive(true);
        shield.OnPerkDeactivated += () => bubble.SetActive(false);
        shield.OnPerkDeactivated += Root.AddEmitter(PerkParticles.MirrorShards, Chest).Play;
        Root.On(PerkEvents.TimeBonus, shield.IncreaseDurationFromItemPickup);
        return shield;
    }

    void AddHazardWalk()
    {
        var flames = Root.AddEmitter(PerkParticles.MarshFire, Feet);
        var perk = Install(
            new PerkHazardWalk
            {
                _hitDuration = 1,
                _onStartHazardWalk = flames.Play + UsedSound(PerkTypes.HazardWalk),
                _onStopHazardWalk = flames.Stop,
            }
        );
        // The hazard goes straight to the perk, without a call to the controller's stored
        // activations.
        _events.OnStartHazardWalk += perk.SetHazardWalk;
    }

    void AddSlowMotion()
    {
        var vignette = Ui.Picture(PerkLooks.Vignette).Tinted(Paints.HeroBlue).Inset();
        vignette.Fit = ImageFit.Stretch;
        var screen = Ui.Screen("Slow motion", vignette);
        screen.Canvas.SortingOrder = -2;
        _rig.Root.AddChild(screen.Canvas.Object.Hidden());

        var grading = new Grading { Tint = Color.Hex(0xD2E4FF), Saturation = 0.7f };
        var ticking = Root.AddLoop(PerkSounds.SlowClock);
        // The curves for the vignette and the grading start at 0.45, the lowest value of the time
        // scale curve, and end at 1, normal speed. At 0.45 they give 0.55 and 1, at 1 both give 0,
        // and halfway, at 0.725, they give 0.275 and 0.5. If the slowest speed changes, move their
        // first keys with it.
        var perk = Install(
            new PerkSlowmotion
            {
                _range = 14,
                _mask = Obstacles,
                _raycastOffsetNormal = 1.4f,
                _raycastOffsetSliding = 0.5f,
                _timeScaleCurve = Curve.Smooth((0, 0.45f), (0.6f, 0.45f), (1, 0.9f)),
                _variation = 6,
                _visibleWarning = Hidden(
                    new SceneObject("Warning", PerkArt.Warning.Build().At(0, 0.5f, -0.9f).Scaled(1.3f))
                ),
                _vignette = vignette,
                _vignetteAlphaCurve = Curve.Linear((0.45f, 0.55f), (1, 0)),
                _slowmoVolume = Root.Add(new PostEffect { Grading = grading, Weight = 0 }),
                _slowmoVolumeWeightCurve = Curve.Linear((0.45f, 1), (1, 0)),
                _PCMStartEvent = GameEvents.PerkChoiceTriggered,
                _PCMEndEvent = GameEvents.PerkChoiceEnded,
                _musicPitchEvent = AudioRig.MusicPitch,
                _onSlowdownStart = ticking.StartLoop + UsedSound(PerkTypes.Slowmotion),
                _onSlowdownEnd = ticking.StopLoop,
            }
        );

        // It has no trigger of its own: the timer spends it, for as long as time is slowed.
        perk._onSlowdownStart += () => SetSlowed(true);
        // Added after construction because the handlers need the finished perk. The ticking sound
        // set above stays in place, since += only appends.
        perk._onSlowdownEnd += () => SetSlowed(false);

        void SetSlowed(bool slowed)
        {
            // The timer runs just while time is slowed, so a stretch without danger costs the perk
            // nothing.
            perk.TimerStopped = !slowed;
            screen.Canvas.Object.SetActive(slowed);
        }
    }
}
