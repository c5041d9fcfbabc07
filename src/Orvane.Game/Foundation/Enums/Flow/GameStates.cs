namespace Orvane.Data;

/// <summary>The one global mode of the game.</summary>
public enum GameStates
{
    Loading = 0,
    MainMenu = 1,

    /// <summary>The comic is being read out.</summary>
    MemeDisplay = 2,

    /// <summary>The comic ended without a transition into a run.</summary>
    MemeDisplayEnd = 3,
    HeroIntro = 4,

    /// <summary>The camera moves from the comic into the run.</summary>
    MemeTransition = 5,
    Running = 6,

    /// <summary>The mid-run perk choice.</summary>
    PCM = 7,
    Pause = 8,

    /// <summary>The run has ended and its progress is being sent.</summary>
    GameOver = 9,
    ReviveAsk = 10,
    Duskspire = 11,
    ResultScreen = 12,
    PackOpeningSequence = 13,
    ItemCollection = 14,
    BattlePass = 15,

    /// <summary>Announced once the run camera is in place, then replaced by <see cref="Running"/>.</summary>
    StartRunning = 16,
    ProfileScreen = 17,
    Reward3dScreen = 18,
    ConsentScreen = 19,
    LoginScreen = 20,
    Preloading = 21,
}
