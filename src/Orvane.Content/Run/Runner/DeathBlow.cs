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

    /// <summary>Into lava or fire: a flare, a scorched and smoking seat, and a hop that does not stop.</summary>
    Burn,
}

public static class DeathBlows
{
    /// <param name="fellOnIt">He came down on the obstacle that killed him, rather than running into it.</param>
    /// <param name="standsInLava">What he last stood on was lava.</param>
    public static DeathBlow Of(GameManager? game, bool fellOnIt, bool standsInLava) =>
        game switch
        {
            _ when standsInLava || game?.LastRoundDiedInLava == true => DeathBlow.Burn,
            { LastRoundDeathReason: DeathReason.Fall } => DeathBlow.Drop,
            _ when fellOnIt => DeathBlow.Trip,
            _ => DeathBlow.Crash,
        };
}
