using Orvane.Engine.Physics;

namespace Orvane.Data;

/// <summary>The game's layers. What an object does to the runner depends on its layer alone.</summary>
public static class Layers
{
    /// <summary>
    /// Zones and anything else without a part to play. The runner is here for a moment during an origin shift, so
    /// this layer meets all that <see cref="Player"/> does.
    /// </summary>
    public const int Default = 0;

    public const int Player = 1;

    /// <summary>Carries the runner. As a wall it only blocks him, and bounces a lane change back.</summary>
    public const int Ground = 2;

    /// <summary>Kills unless the runner is protected. Lava is this layer with <see cref="Tags.Lava"/>.</summary>
    public const int Obstacles = 3;

    /// <summary>Walls that bounce a lane change back but cannot be stood on.</summary>
    public const int Bounce = 4;

    /// <summary>
    /// Kills through every protection but the revive flight: pits, above all. A pit of fire is this layer with
    /// <see cref="Tags.Lava"/>: it kills as a fall does, and burns as lava does.
    /// </summary>
    public const int InstaDeath = 5;

    /// <summary>Forbids a lane change toward it, where the runner's configuration asks for that.</summary>
    public const int LaneValidator = 6;

    /// <summary>Coins and pickups.</summary>
    public const int Collectables = 7;

    /// <summary>
    /// Triggers that travel with the runner to smash or attract things. Each needs a kinematic body of its own, or
    /// the runner would take what it touches for his own contacts.
    /// </summary>
    public const int PlayerReach = 8;

    /// <summary>Loose pieces, which tumble over the ground and never trip the runner.</summary>
    public const int Debris = 9;

    /// <summary>The runner's doubles, who run through him and each other.</summary>
    public const int Doubles = 10;

    /// <summary>Keeps the run camera out, and nothing else.</summary>
    public const int CameraBlocker = 11;

    /// <summary>A hero who runs the track by the runner's own rules, and never touches him.</summary>
    public const int Heroes = 12;

    /// <summary>Fells a hero, and nothing else.</summary>
    public const int HeroTraps = 13;

    /// <summary>The ramp perk's ramp: ground to the runner, but unseen by the perk that looks past it for its wall.</summary>
    public const int DeployedRamp = 14;

    public static void ApplyCollisionMatrix(PhysicsWorld physics)
    {
        physics.SetLayersMeeting(Ground, LayerMask.Of(Default, Player, Obstacles, Debris, Doubles));
        physics.SetLayersMeeting(Collectables, LayerMask.Of(Default, Player, PlayerReach));
        physics.SetLayersMeeting(PlayerReach, LayerMask.Of(Obstacles, Collectables, Debris));
        physics.SetLayersMeeting(Debris, LayerMask.Of(Ground, PlayerReach, Debris));
        physics.SetLayersMeeting(Doubles, LayerMask.Of(Ground, Obstacles, InstaDeath));
        physics.SetLayersMeeting(Heroes, LayerMask.Of(Ground, Obstacles, InstaDeath, HeroTraps));
        physics.SetLayersMeeting(HeroTraps, LayerMask.Of(Heroes));
        physics.SetLayersMeeting(DeployedRamp, LayerMask.Of(Default, Player, Doubles));
        physics.SetLayersMeeting(LaneValidator, LayerMask.None);
        physics.SetLayersMeeting(CameraBlocker, LayerMask.None);
    }
}
