/*
 * Builds the perks onto the runner's controller object and connects them to the game's events.
 * AddTo is the way in: it wires the controller, then runs one Add method for each group of perks.
 * These build their parts with the helpers below and pass each perk through Install, which
 * registers it and connects it to its villain. The rig itself is not stored anywhere; the handlers
 * that it subscribes keep what they need.
 */
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Player.Perks;

namespace Orvane.Content.Run;

/// <summary>Puts the fifteen perks on the runner, with their triggers, their effects and their sounds.</summary>
sealed partial class PerkRig
{
    /// <summary>
    /// Offsets from the runner's origin at which emitters are placed.
    /// </summary>
    static readonly Vector3 Feet = new(0, 0.15f, 0);
    static readonly Vector3 Chest = new(0, 0.9f, 0);
    static readonly LayerMask Obstacles = LayerMask.Of(Layers.Obstacles);
    static readonly LayerMask Ground = LayerMask.Of(Layers.Ground);

    readonly RunnerRig _rig;
    readonly RunnerLocalEvents _events;
    readonly PerksController _controller;
    readonly PerkCharms _charms;
    readonly ParticleEffect _farewell;

    PerkRig(RunnerRig rig)
    {
        (_rig, _events, _controller) = (rig, rig.Runner._localEvents, rig.Runner._perksController);
        _charms = Child("Charms").Add(new PerkCharms());
        _farewell = Root.AddEmitter(PerkParticles.Twinkle);
    }

    SceneObject Root => _controller.Object;

    public static void AddTo(RunnerRig rig)
    {
        var perks = new PerkRig(rig);
        perks.WireController();
        perks.AddProtections();
        perks.AddMoves();
        perks.AddCoinPerks();
        perks.AddWeapons();
        perks.AddFlights();
    }

    void WireController()
    {
        _controller._runnerController = _rig.Runner;
        _controller._onVillainRequireInputActive = PerkEvents.Selected;
        _controller._onPowerupSelect = PerkEvents.PickedUp;
        _controller._onPerksActivationPaused = PerkEvents.ActivationPaused;
        _controller._onNothingToActivate = PerkEvents.NothingToUse;

        _events.OnDoubleTap += _controller.ActivatePerkManualActivationStored;
        // Death pauses activations and a revive resumes them, through the same event that the
        // controller was given above.
        _events.OnPlayerDeath += () => PerkEvents.ActivationPaused.Raise(true);
        _events.OnRevive += () => PerkEvents.ActivationPaused.Raise(false);

        // One sound for the smash event, whichever weapon raises it.
        Root.Sounding(TrackSounds.Smash, PerkEvents.ObstacleSmashed);
        var pickedUp = Root.AddEmitter(PerkParticles.PickedUp, Chest).Play + Root.AddSound(PerkSounds.Pickup);
        Root.On(PerkEvents.PickupTaken, pickedUp);
    }

    /// <summary>Gives the perk an object of its own, its villain's event and its charm.</summary>
    T Install<T>(T perk)
        where T : PerkBase
    {
        Child(perk.PerkType.ToString()).Add(perk);
        _controller._allAvailablePerks.Add(perk);
        // Leaves early if the perk has no villain or the villain has no event. Such a perk, like
        // the health, is still registered, but gets no charm or ending sound and must be activated
        // some other way.
        if (Cast.Villains.GetVillainConfigWithPerkType(perk.PerkType)?.OnPerkSelectedEvent is not { } fired)
            return perk;

        Root.On(fired, perk.Activate);
        var ending = Root.AddSound(PerkSounds.Of(perk.PerkType).Ending);
        // The callback receives the charm's place, so that the farewell sparkles appear there and
        // not on the runner.
        _charms.Add(perk, PerkLooks.Charm(perk.PerkType).Build(), place =>
        {
            _farewell.PlayAt(place);
            ending();
        });
        return perk;
    }

    SceneObject Child(string name) => Root.AddChild(new SceneObject(name));

    SceneObject Hidden(SceneObject thing)
    {
        // Switched off before it joins the runner, so nothing in it that plays on being enabled
        // goes off while the rig is built.
        thing.SetActive(false);
        return Root.AddChild(thing);
    }

    Action UsedSound(PerkTypes perk) => Root.AddSound(PerkSounds.Of(perk).Used);

    /// <summary>
    /// Shakes the lens sideways and up and down, with no movement in depth. Each call adds a player
    /// of its own, so make the action once and keep it.
    /// </summary>
    Action Shake(float reach, float seconds)
    {
        var rattle = Feedback.Animate(_rig.Lens, Motions.Shake(new(reach, reach, 0)), seconds, Ease.Linear);
        return Child("Shake").Add(new FeedbackPlayer(rattle)).Play;
    }
}
