using Orvane.Data;

namespace Orvane.Content.Run;

/// <summary>The event assets that tie the heroes' tricks, which lie on the track, to the runner and the screens.</summary>
public static class HeroEvents
{
    /// <summary>The reveal is over, and the run's hero joins the chase.</summary>
    public static GameEvent ChaseBegun => World.Once(static () => new GameEvent());

    public static GameEvent TauntRequested => World.Once(static () => new GameEvent());
    public static GameEvent AttackTauntRequested => World.Once(static () => new GameEvent());
    public static GameEvent DefeatTauntRequested => World.Once(static () => new GameEvent());

    public static GameEvent RunnerRevived => World.Once(static () => new GameEvent());

    public static GameEvent AxeThrown => World.Once(static () => new GameEvent());

    /// <summary>Puts the runner on the beetle for the rest of the run.</summary>
    public static GameEvent SetKessrinMode => World.Once(static () => new GameEvent());

    public static GameEvent IceBlockStarted => World.Once(static () => new GameEvent());
    public static GameEvent IceBlockChipped => World.Once(static () => new GameEvent());
    public static GameEvent IceBlockEnded => World.Once(static () => new GameEvent());

    public static GameEvent CartBoarded => World.Once(static () => new GameEvent());
    public static GameEvent CartLeft => World.Once(static () => new GameEvent());

    /// <summary>Raise it to end a ride in a cart.</summary>
    public static GameEvent EndOfTheLine => World.Once(static () => new GameEvent());

    /// <summary>Raise it to send the runner to some free place ahead.</summary>
    public static GameEvent Teleport => World.Once(static () => new GameEvent());

    public static Vector3Event TeleportTo => World.Once(static () => new Vector3Event());

    /// <summary>The runner has run into blinding dust.</summary>
    public static GameEvent Blinded => World.Once(static () => new GameEvent());
}
