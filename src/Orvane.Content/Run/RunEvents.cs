using Orvane.Data;

namespace Orvane.Content.Run;

/// <summary>The event assets through which the run's scene talks to the screens, the lair, the perks and the heroes.</summary>
public static class RunEvents
{
    /// <summary>The coming run's <see cref="Data.RunType"/>, raised as its intro begins.</summary>
    public static IntEvent RunType => World.Once(static () => new IntEvent());

    /// <summary>How full the hero-run meter is, from 0 to 1.</summary>
    public static FloatEvent MeterPercentage => World.Once(static () => new FloatEvent());

    /// <summary>The hero's reveal is to be shown. It must lead back to Running.</summary>
    public static HeroConfigEvent HeroRunStarted => World.Once(static () => new HeroConfigEvent());

    /// <summary>Raise it to make the next run this hero's.</summary>
    public static HeroConfigEvent HeroRunUnlocked => World.Once(static () => new HeroConfigEvent());

    /// <summary>Raise it to make the next run this villain's perk run.</summary>
    public static VillainConfigEvent PerkUnlocked => World.Once(static () => new VillainConfigEvent());

    /// <summary>
    /// The comic before a run has left the screen, whether read to its end or skipped; raised with the unscaled time,
    /// so that what opens later can tell how long ago.
    /// </summary>
    public static FloatEvent ComicClosed => World.Once(static () => new FloatEvent());

    /// <summary>Raise it to move the world back to the origin at once.</summary>
    public static GameEvent TriggerOriginReset => World.Once(static () => new GameEvent());
}
