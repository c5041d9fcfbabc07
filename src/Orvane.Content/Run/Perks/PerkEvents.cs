using Orvane.Data;

namespace Orvane.Content.Run;

/// <summary>
/// The event assets that tie the perks to the screens and the track. Each villain also has one of its own, raised for
/// every activation.
/// </summary>
public static class PerkEvents
{
    /// <summary>Grants one pick of a villain, from the perk choice or a booster.</summary>
    public static VillainConfigEvent Selected => World.Once(static () => new VillainConfigEvent());

    /// <summary>Grants one pick of a villain, from a pickup on the track.</summary>
    public static VillainConfigEvent PickedUp => World.Once(static () => new VillainConfigEvent());

    /// <summary>Any pickup has been collected.</summary>
    public static GameEvent PickupTaken => World.Once(static () => new GameEvent());

    /// <summary>Lengthens the shields and the vulture's flights that are still to come in this run.</summary>
    public static GameEvent TimeBonus => World.Once(static () => new GameEvent());

    public static GameEvent ObstacleSmashed => World.Once(static () => new GameEvent());

    /// <summary>The player asked for a perk and had none ready.</summary>
    public static GameEvent NothingToUse => World.Once(static () => new GameEvent());

    /// <summary>While the last value is true, no trigger fires a perk.</summary>
    public static BoolEvent ActivationPaused => World.Once(static () => new BoolEvent());
}
