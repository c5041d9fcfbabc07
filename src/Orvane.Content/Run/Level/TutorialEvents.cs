using Orvane.Data;

namespace Orvane.Content.Run;

/// <summary>The event assets of the lessons in the first runs.</summary>
public static class TutorialEvents
{
    /// <summary>Teaches the next movement: changing lane, then jumping, then sliding.</summary>
    public static GameEvent NextMovement => World.Once(static () => new GameEvent());

    /// <summary>Raised with the name of a first-run step, whose action is then waited for.</summary>
    public static StringEvent FirstRunStep => World.Once(static () => new StringEvent());

    /// <summary>The move that a lesson held the run for was made.</summary>
    public static GameEvent ActionDone => World.Once(static () => new GameEvent());

    /// <summary>The gesture that a lesson's message held the run for was made, such as the use of the first perk.</summary>
    public static GameEvent GestureDone => World.Once(static () => new GameEvent());

    /// <summary>The player tried a move that no lesson has let through yet.</summary>
    public static GameEvent MoveTooSoon => World.Once(static () => new GameEvent());

    public static BoolEvent JumpsAllowed => World.Once(static () => new BoolEvent());
    public static GameEvent MultiplyDifficulty => World.Once(static () => new GameEvent());

    public static GameEvent WentLeft => World.Once(static () => new GameEvent());
    public static GameEvent WentRight => World.Once(static () => new GameEvent());
    public static GameEvent Jumped => World.Once(static () => new GameEvent());
    public static GameEvent Slid => World.Once(static () => new GameEvent());
}
