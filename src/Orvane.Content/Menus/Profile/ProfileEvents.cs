using Orvane.Data;

namespace Orvane.Content.Menus;

/// <summary>What the profile says to the turntable.</summary>
static class ProfileEvents
{
    public static SkinConfigEvent SkinSelected => World.Once(static () => new SkinConfigEvent());

    public static PropConfigEvent PropSelected => World.Once(static () => new PropConfigEvent());

    /// <summary>The props on the turntable go back to the saved ones.</summary>
    public static GameEvent ResetAllProps => World.Once(static () => new GameEvent());

    public static GameEvent SelectionSaved => World.Once(static () => new GameEvent());

    public static GameEvent SkinSwapped => World.Once(static () => new GameEvent());

    public static GameEvent PropSwapped => World.Once(static () => new GameEvent());
}
