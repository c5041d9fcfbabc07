namespace Orvane.Data;

/// <summary>The record of a full screen, with the game states that open and close it.</summary>
public sealed class GameScreensData : ScreenData
{
    public required GameScreenType GameScreenType { get; init; }
    public bool NeedsToEnableAdditionalGameObject { get; init; }
    public SceneObject? AdditionalGameObject { get; init; }
    public bool OpenWithGameState { get; init; }
    public bool CloseWithGameStateOnly { get; init; }
    public GameStates GameStateToOpen { get; init; }

    /// <summary>The state that closes a screen that <see cref="CloseWithGameStateOnly"/> keeps open.</summary>
    public GameStates GameStateToClose { get; init; }

    /// <summary>Further states that close it as well, for a screen that more than one way can leave.</summary>
    public GameStates[] AlsoClosedBy { get; init; } = [];

    /// <summary>Whether the state closes a screen that <see cref="CloseWithGameStateOnly"/> keeps open.</summary>
    public bool IsClosedBy(GameStates state) => GameStateToClose == state || AlsoClosedBy.Contains(state);

    public override void SetActiveReference(Transform parent, bool value)
    {
        if (NeedsToEnableAdditionalGameObject && AdditionalGameObject.IsAlive())
            AdditionalGameObject.SetActive(value);
        base.SetActiveReference(parent, value);
    }
}
