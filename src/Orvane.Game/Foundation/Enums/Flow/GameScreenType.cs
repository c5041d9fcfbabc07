namespace Orvane.Data;

/// <summary>The full screens. One is shown at a time, chosen by the game state.</summary>
public enum GameScreenType
{
    Loading = 0,
    MainMenu = 1,
    HeroIntro = 2,
    RunningUI = 3,

    /// <summary>No record has this kind: the pause menu is the settings popup.</summary>
    Pause = 4,

    /// <summary>No record has this kind: the run's display stays until the results take over.</summary>
    GameOver = 5,
    Duskspire = 6,
    Results = 7,
    PackOpening = 8,
    BattlePass = 9,
    Profile = 10,
    Revive = 11,
    PCM = 12,
    BP3dRewardPopup = 13,
    Consent = 14,
    LoginScreen = 15,
    Preloading = 16,
}
