using Orvane.Data;

namespace Orvane.Content.Shell;

/// <summary>The event assets that cross from one scene to another.</summary>
public static class GameEvents
{
    /// <summary>The player has chosen to start a run. Every popup closes.</summary>
    public static GameEvent GameStart => World.Once(static () => new GameEvent());

    /// <summary>The player is going back to the menu after a run.</summary>
    public static GameEvent MainMenu => World.Once(static () => new GameEvent());

    /// <summary>The comic is to begin.</summary>
    public static GameEvent IntroToMeme => World.Once(static () => new GameEvent());

    public static GameEvent BattlePassMenu => World.Once(static () => new GameEvent());

    /// <summary>The runner has reached a perk choice.</summary>
    public static GameEvent PerkChoiceTriggered => World.Once(static () => new GameEvent());

    public static GameEvent PerkChoiceEnded => World.Once(static () => new GameEvent());

    public static DownloadProgressEvent DownloadProgress => World.Once(static () => new DownloadProgressEvent());
}
