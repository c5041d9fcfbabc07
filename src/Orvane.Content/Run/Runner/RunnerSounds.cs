/*
 * Ties sounds to the runner's local events, once, when AddTo is called. One-shot sounds are made
 * up front as delegates and subscribed directly, while the wind and the skates are loops, which
 * need events to start and to stop them. Nothing keeps the instance but the subscriptions
 * themselves.
 */
using Orvane.Content.Kit;
using Orvane.Controllers;
using Orvane.Managers;
using static Orvane.Content.Kit.VorgathSounds;

namespace Orvane.Content.Run;

/// <summary>Gives everything that the runner does or suffers an answer that can be heard.</summary>
sealed class RunnerSounds(RunnerController runner)
{
    /// <summary>
    /// A child of the runner's object, so the sounds belong to his part of the scene.
    /// </summary>
    readonly SceneObject _root = runner.Object.AddChild(new SceneObject("Sounds"));
    readonly RunnerLocalEvents _events = runner._localEvents;

    public static void AddTo(RunnerController runner)
    {
        var sounds = new RunnerSounds(runner);
        sounds.AddMoves();
        sounds.AddMishaps();
        sounds.AddFlight();
        sounds.AddSurroundings();
    }

    void AddMoves()
    {
        // AddSound runs now, once for each line; what the event calls later is the delegate it
        // returned.
        _events.OnStartSwapSequence += _root.AddSound(CostumeChange);
        _events.OnPlayerStep += _root.AddSound(Step);
        _events.OnJumpPerformed += _root.AddSound(Jump);
        _events.OnPlayerLanded += _root.AddSound(Land);
        _events.OnPlayerSlide += _root.AddSound(Slide);
        _events.OnSlideOnAir += _root.AddSound(Dive);
        _events.OnLaneChangeLeft += _root.AddSound(SwerveLeft);
        _events.OnLaneChangeRight += _root.AddSound(SwerveRight);
        _events.OnMeleeAttack += _root.AddSound(Swipe);
    }

    void AddMishaps()
    {
        _events.OnWallBounce += _root.AddSound(Bump);
        _events.OnCollideWithObstacle += _root.AddSound(Hit);

        // Each way to die sounds like what it was, so that a death is told by ear as well as by eye.
        var deaths = new Dictionary<DeathBlow, Action>
        {
            [DeathBlow.Crash] = _root.AddSound(Crash),
            [DeathBlow.Trip] = _root.AddSound(Sprawl),
            [DeathBlow.Caught] = _root.AddSound(Felled),
            [DeathBlow.Burn] = _root.AddSound(Burnt),
            [DeathBlow.Drop] = _root.AddSound(Plunge),
        };
        var yelp = _root.AddSound(Yelp);
        _events.OnPlayerDeath += () =>
        {
            // The cause is worked out at the moment of death, from the game manager and the
            // runner. The lookup throws for a blow without an entry, so a new DeathBlow needs its
            // sound above.
            deaths[DeathBlows.Of(Manager.Get<GameManager>(), runner)]();
            yelp();
        };
    }

    void AddFlight()
    {
        // The wind stops as the descent starts, not on landing. Death stops it as well, for a
        // flight that ends without a descent.
        var wind = _root.AddLoop(Flight);
        _events.OnFlyModeStartAscent += _root.AddSound(Rise) + wind.StartLoop;
        _events.OnFlyModeStartDescent += _root.AddSound(Descend) + wind.StopLoop;
        _events.OnPlayerDeath += wind.StopLoop;
    }

    void AddSurroundings()
    {
        _events.OnEnterLava += _root.AddSound(Scorch);
        _events.OnPlayerStepLava += _root.AddSound(LavaStep);
        _events.OnIceFrozen += _root.AddSound(Freeze);
        _events.OnIceUnfrozen += _root.AddSound(Thaw);

        var skates = _root.AddLoop(Skating);
        _events.OnIceSlideStarted += skates.StartLoop;
        _events.OnIceSlideEnded += skates.StopLoop;
        // Blades are silent in the air, and take up their hiss again on touching the ice.
        _events.OnJumpPerformed += skates.PauseLoop;
        // Jumps and landings off the ice reach the loop too, since nothing here asks whether he is
        // skating.
        _events.OnPlayerLanded += skates.ResumeLoop;
        _events.OnPlayerDeath += skates.StopLoop;
    }
}
