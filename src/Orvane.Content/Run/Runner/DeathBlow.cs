using Orvane.Controllers;
using Orvane.Managers;
using DeathReason = Orvane.Managers.GameManager.LastRoundDeathReasonEnum;

namespace Orvane.Content.Run;

/// <summary>How a death looks: what he met, and so what the player sees of it.</summary>
public enum DeathBlow
{
    /// <summary>Into the face of something: a knock, chips and dust, and the tumble.</summary>
    Crash,

    /// <summary>Down onto something low: a thud, a ring of dust, and the tumble.</summary>
    Trip,

    /// <summary>Into the depths: nothing to hit, only a drop out of sight.</summary>
    Drop,

    /// <summary>By a hero's blow, axe, mine or shot: a flash of his colours, and the tumble.</summary>
    Caught,

    /// <summary>Into lava or fire: a flare, a scorched and smoking seat, and a hop that does not stop.</summary>
    Burn,
}

public static class DeathBlows
{
    public static DeathBlow Of(GameManager? game, RunnerController runner) =>
        game switch
        {
            _ when runner.IsFootingLava || game?.LastRoundDiedInLava == true => DeathBlow.Burn,
            { LastRoundDeathReason: DeathReason.Fall } => DeathBlow.Drop,
            _ when runner.LastObstacle?.GetInParents<HeroStrike>() is not null => DeathBlow.Caught,
            _ when runner.WasHitFromAbove => DeathBlow.Trip,
            _ => DeathBlow.Crash,
        };
}
