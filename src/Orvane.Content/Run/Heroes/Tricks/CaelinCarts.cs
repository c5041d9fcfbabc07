/*
 * Builds a cart that the runner can board, the buffers that end the ride, and the listeners that
 * show the ride on the runner. The parts talk through HeroEvents. Boarding raises CartBoarded,
 * which seats him; reaching the buffers raises EndOfTheLine, which is the vehicle's cancel event;
 * and the cancelled vehicle raises CartLeft, which unseats him. AddTo has to be called for the
 * runner first, or his height, animation and camera do not follow the ride.
 */
using Orvane.Content.Kit;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>
/// A runner who runs into a cart rides it over lava unhurt. He can still change lanes and jump, but not slide. Keep the
/// ride on three lanes of flat floor, without holes.
/// </summary>
public static class CaelinCarts
{
    const float Sight = 45;
    const float FloorHeight = 0.4f;

    static readonly HeroSounds Sounds = HeroSounds.Of("caelin");

    public static SceneObject Cart()
    {
        var looks = HeroArt.Cart.Build();
        var bounce = looks.Add(new TweenPlayer(Motions.Punch(0.3f, swings: 3), 0.7f) { AutoPlay = false });
        var beacon = Emitters.WhileShown(HeroParticles.Beacon).At(0, 1, 0);
        var seat = new SceneObject("Seat");
        var cart = new SceneObject("Cart", looks, beacon, seat);
        var (sparks, rumble) = (
            cart.AddEmitter(HeroParticles.WheelSparks, new(0, 0.15f, -0.9f)),
            cart.AddLoop(HeroSounds.CartRoll)
        );
        // Shared, because the beacon has to go out both when the cart stops being usable and when
        // it is boarded.
        Action hideBeacon = () => beacon.SetActive(false);

        // High enough that a runner who jumps at it still gets in.
        cart.With(
            new Body { IsKinematic = true, Interpolates = true },
            new BoxCollider
            {
                Size = new(2.2f, 4, 2.4f),
                Center = new(0, 2, 0),
                IsTrigger = true,
            },
            new Vehicle
            {
                _anchor = seat.Transform,
                _playerLayer = LayerMask.Of(Layers.Player, Layers.Default),
                _cancelEvent = HeroEvents.EndOfTheLine,
                _onUsableEvent = () => beacon.SetActive(true),
                _onUnusableEvent = hideBeacon,
                _onActivateEvent =
                    hideBeacon
                    + cart.AddSound(Sounds.Strike)
                    + bounce.Restart
                    + sparks.Play
                    + rumble.StartLoop
                    + HeroEvents.CartBoarded.Raise,
                _onCancelEvent = HeroEvents.CartLeft.Raise,
                _onStopAudioLoop = sparks.Stop + (Action)rumble.StopLoop,
            }
        );

        // The zone and the lookout are children of the station and not of the cart, so moving the
        // cart leaves them in place.
        var station = new SceneObject(
            "Station",
            cart,
            Solids.Zone(1, 2, 1).With(new LaneRunnerSetParameter { RequireVehicle = true })
        );
        station.AddChild(Warnings.Lookout(Sight, station.AddSound(Sounds.Warning) + bounce.Restart));
        return station;
    }

    /// <summary>Ends the ride on any lane, with a hop that takes three lines. Every ride needs one in its segment.</summary>
    public static SceneObject Buffers(int lane)
    {
        var stops = new SceneObject("Stops").At(0, 0, 1);
        // The offsets count from the given lane, so that the three stops span the track: for lane
        // 1 they are 0, 1 and 2 lane widths, for lane 3 they are -2, -1 and 0.
        for (var each = 1; each <= 3; each++)
            stops.AddChild(HeroArt.BufferStop.Build().At((each - lane) * Track.LaneWidth, 0, 0));

        var buffers = new SceneObject("Buffers", stops);
        buffers.AddChild(Warnings.Lookout(Sight, buffers.AddSound(Sounds.Warning)));
        buffers.AddChild(Warnings.Lookout(0, Smash));
        // Smash can leave the stops hidden, so they are brought back whenever the object is
        // enabled again.
        return buffers.With(new OnEnableResponse { OnEnableEvent = () => stops.SetActive(true) });

        void Smash()
        {
            // The stops stay standing under a runner in fly mode and vanish for any other. The
            // event is raised in both cases.
            stops.SetActive(TrackActors.Runner.IsInFlyMode);
            HeroEvents.EndOfTheLine.Raise();
        }
    }

    internal static void AddTo(RunnerController runner)
    {
        var root = runner.Object.AddChild(new SceneObject("Cart rides"));
        var wreck = root.AddSound(TrackSounds.Smash) + root.AddEmitter(HeroParticles.Splinters, new(0, 0.6f, 1)).Play;
        root.On(HeroEvents.CartBoarded, () => Seat(runner, seated: true));
        root.On(HeroEvents.CartLeft, wreck + (() => Seat(runner, seated: false)));
    }

    static void Seat(RunnerController runner, bool seated)
    {
        // Lifts just the visuals by the height of the cart's floor; the runner's own position is
        // not touched here.
        runner._visualsParent.Transform.LocalPosition = Vector3.Up * (seated ? FloorHeight : 0);
        runner.SetAnimatorsBool(KessrinBeetle.IsRiding, seated);
        (seated ? HeroViews.Racing() : HeroViews.Usual()).SetLaneParameter(runner);
        // A runner who is already in the air when the ride ends gets no extra hop.
        if (!seated && runner.IsGrounded)
            runner.FreeJump(0.6f);
    }
}
