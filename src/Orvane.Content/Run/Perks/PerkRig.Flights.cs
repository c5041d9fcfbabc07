/*
 * Installs the vulture, which flies the runner over the track, and the hook, which saves him from
 * a fall on an obstacle. Both perks are told when a flight starts its descent. The hook's trigger
 * goes through the controller, which decides whether a stored activation is spent; the effects
 * wait for the perk's own activation event.
 */
using Orvane.Content.Kit;
using Orvane.Engine.Animation;
using Orvane.Player.Perks;

namespace Orvane.Content.Run;

// The perks that carry him off.
sealed partial class PerkRig
{
    void AddFlights()
    {
        AddVulture();
        AddHook();
    }

    void AddVulture()
    {
        // The perk takes the time bonus as an event of its own, while the shield gets it through a
        // listener on Root.
        var perk = Install(
            new PerkFlyOver
            {
                _kravvikPrefab = PerkLooks.Vulture,
                _introTrigger = PerkLooks.Arrive,
                _outroTrigger = PerkLooks.Depart,
                _disappearDelay = PerkLooks.DepartureSeconds,
                _flyDurationIncrement = 1,
                _maxFlyDuration = 15,
                _flyExtendPickupEvent = PerkEvents.TimeBonus,
            }
        );
        var wings = Root.AddLoop(PerkSounds.Wings);
        var feathers = Root.AddEmitter(PerkParticles.Feathers, Chest * 2);
        perk.OnPerkActivated += wings.StartLoop + UsedSound(perk.PerkType) + feathers.Play;
        // The loop started on activation must be ended here. It falls silent when the descent
        // starts, not when the perk is over.
        perk.OnDescendStarted += wings.StopLoop;
        _events.OnFlyOverLaneChanged += feathers.Play;
        _events.OnSkinChange += perk.SpawnKravvik;

        // The beetle brings a rider of its own.
        _events.OnStateChange += perk.SpawnKravvik;
        _events.OnFlyModeStartDescent += perk.OnStartDescend;
    }

    void AddHook()
    {
        // The hips are named by a string, so a renamed bone would not show up when compiling.
        var perk = Install(
            new PerkLifesaver
            {
                _chain = Hidden(
                    new SceneObject("Chain", PerkArt.HookAndChain.Build().At(0, 0.3f, -0.2f)).Turned(30, 0, 0)
                ),
                _vorgathVisuals = _rig.Runner._visualsParent.Transform,
                _vorgathHipName = "Hips",
                _visualsTargetRotation = new(25, 0, 0),
                _hookTime = 0.25f,
                LineDescendCurve = Curve.Linear((0, 0), (0.3f, 1)),
            }
        );
        perk.OnPerkActivated += Root.AddEmitter(PerkParticles.HookSplash, Chest).Play + UsedSound(perk.PerkType);
        _events.OnFallOnObstacle += _controller.ActivatePerkOnFallOnObstacleActivationStored;
        _events.OnFlyModeStartDescent += perk.OnStartDescend;
    }
}
