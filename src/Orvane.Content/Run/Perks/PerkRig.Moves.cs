/*
 * Installs the extra jump, the wall run and the ramp. The wall run and the ramp report their use
 * to the controller, which deals with the stored activations, while the effects hang on the perks'
 * own events. The ramp is built from a solid slope, a trigger above it and visible stairs, all
 * made beforehand and hidden until the perk deploys them.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Generic;
using Orvane.Player.Perks;

namespace Orvane.Content.Run;

// The perks that give him a new way past things.
sealed partial class PerkRig
{
    void AddMoves()
    {
        Install(new PerkJump()).OnPerkActivated +=
            Root.AddEmitter(PerkParticles.SpringRings, Feet).Play + UsedSound(PerkTypes.JumpStack);
        AddWallRun();
        AddRamp();
    }

    void AddWallRun()
    {
        var perk = Install(new PerkWallRun { _runnerConfig = RunnerTuning.Config });
        var prints = Root.AddEmitter(PerkParticles.GeckoPrints, Feet);
        // The prints start with the activation and stop at a jump or a landing, whichever comes
        // first, or when their style's 1.2 s run out.
        perk.OnPerkActivated += prints.Play + UsedSound(PerkTypes.WallRun);
        _events.OnWallRunStart += _controller.ActivatePerkOnWallRunActivationStored;
        _events.OnJumpPerformed += prints.Stop;
        _events.OnPlayerLanded += prints.Stop;
    }

    /// <summary>
    /// Walls are found by their deadly fronts, which stop half a metre short of their tops. The probe's heights,
    /// 0.4 m and then every metre, therefore measure them whole.
    /// </summary>
    void AddRamp()
    {
        // Half a run behind the ramp's origin. Doubled, it gives the point a whole run back, where
        // the sawdust flies: for a run of 6 these are z = -3 and z = -6.
        var middle = Vector3.Forward * -PerkLooks.RampRun / 2;
        var slope = Solids.Ramp(Track.LaneWidth - 0.3f, 1, PerkLooks.RampRun);
        slope.Layer = Layers.DeployedRamp;
        var tread = Solids.Box("Tread", Layers.Default, 1, 0, 0.98f, PerkLooks.RampRun, isTrigger: true);
        // The same steps are drawn under the stairs and handed to the perk as its staircase, so
        // what it works on is what is seen.
        var steps = PerkLooks.Steps();
        var stairs = Hidden(new SceneObject("Stairs", steps));
        var sawdust = Root.AddEmitter(PerkParticles.Sawdust);

        // From 0.4 in steps of 1, the highest probe height under the limit of 4.5 is 4.4. Keep the
        // start, the step and the limit in tune when changing one of them.
        var perk = Install(
            new PerkRampDeployment
            {
                _deployRange = 34,
                _raycastStartingOffset = 0.4f,
                _raycastVerticalIncrement = 1,
                _raycastHitAngleThreshold = 20,
                _maxRampHeight = 4.5f,
                _rampRaiseSpeed = 20,
                _rampUseDuration = 0.8f,
                _colliderDisableBoxSize = new(0.6f, 1),
                _deployMask = Obstacles,
                _obstacleMask = Obstacles,
                _defaultMask = Ground,
                _groundMask = Ground,
                _deployedRamp = Hidden(new SceneObject("Ramp", new SceneObject("Middle", slope, tread).At(middle))),
                _deployedStairs = stairs,
                _staircase = steps,
                _onRampSpawned = () => sawdust.PlayAt(stairs.Transform.TransformPoint(middle * 2)),
                _rampUseEvent =
                    _controller.ActivatePerkOnRampDeployActivationStored + UsedSound(PerkTypes.RampDeployment),
            }
        );
        // Comes last because the trigger needs the perk, and the perk needs the ramp that holds
        // the tread.
        tread.Add(new TriggerResponse { OnTriggerEnterEvent = perk.OnRampClimb });
    }
}
