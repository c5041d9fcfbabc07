using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Animation;

namespace Orvane.Content.Shell;

/// <summary>The tuning and switches that ship with the game. Live operations overwrite part of them at start-up.</summary>
public static class GameConfig
{
    public static GameData GameData =>
        World.Once(static () =>
            new GameData
            {
                MemeToRunSequenceDuration = 1.5f,
                MemeToRunCameraLerpDuration = 0.7f,
                ShowOnlyUnlockedPerks = true,
                ShowOnlyUnlockedHeroRuns = true,
                TimeToFillHeroRunMeter = 120,
                DifficultyIncreasePerSecond = 0.005f,
                // A band rather than a line, so that one segment is laid fuller in one run than in the next: none of
                // its places at the start, all of them after 200 s, and in between anything from a little below to
                // a good deal above the plain share.
                DifficultyCurve = new CurveRange(
                    Curve.Linear((0, 0), (0.2f, 0), (1, 1)),
                    Curve.Linear((0, 0), (0.6f, 1))
                ),
                SwipeThreshold = 40,
                _biomes = ["Base", "Cliff"],
            }
        );

    public static FeatureFlagsData Features =>
        World.Once(static () =>
            new FeatureFlagsData
            {
                Features =
                [
                    .. Enum.GetValues<FeatureFlagTypes>()
                        .Select(each => new FeatureData(each.ToLower(), IsOnByDefault(each))),
                ],
            }
        );

    public static MemeData Memes =>
        World.Once(static () =>
        {
            using var file = new StreamReader(typeof(GameConfig).Assembly.GetManifestResourceStream("memes.json")!);
            return new MemeData { DefaultConfig = file.ReadToEnd() };
        });

    /// <summary>
    /// What Vorgath says at each step of the tutorial, in order: the lair's door, the first room, and the way out to run
    /// with its perk; the season pass's first rewards, for a player whose tutorial stands there; then the Dust lesson, from the vault to the Dust store and its largest pack. The end has no words,
    /// but counts its place for the reports.
    /// </summary>
    public static FTUEStepData TutorialSteps =>
        World.Once(static () =>
            new FTUEStepData
            {
                _steps =
                [
                    Step(
                        FTUEStep.DuskspireIntro,
                        "duskspire",
                        "smug",
                        // Under his chin and under the buttons beside him, where it leaves his face to the player,
                        // the lair's door to the hand, which comes in from the left, and the shop's and the pass's
                        // names in sight.
                        bubble: new(0, -440),
                        pointer: new(-50, -10),
                        turn: -75
                    ),
                    Step(
                        FTUEStep.UnlockVillain1,
                        "unlock",
                        "scheming",
                        bubble: new(0, 370),
                        pointer: new(60, -50),
                        turn: 25
                    ),
                    // The hand comes in from below and to the right, its fingertip on the back button's lower
                    // corner, in the gap between the lair's title and the collector's bar, covering neither.
                    Step(
                        FTUEStep.UnlockVillain1Outro,
                        "outro",
                        "gleeful",
                        bubble: new(0, 200),
                        pointer: new(24, -30),
                        turn: 60
                    ),
                    Step(
                        FTUEStep.BPClaimItem,
                        "pass_item",
                        "gleeful",
                        bubble: new(0, -420),
                        pointer: new(30, -40),
                        turn: 20
                    ),
                    Step(
                        FTUEStep.BPClaimPack,
                        "pass_pack",
                        "scheming",
                        bubble: new(0, -420),
                        pointer: new(30, -40),
                        turn: 20
                    ),
                    Step(FTUEStep.DSAny, "pass_done", "smug", bubble: new(0, 0), pointer: new(0, 0), turn: 0),
                    Step(FTUEStep.DustTutorial, "vault", "smug", bubble: new(0, -200), pointer: new(0, 0), turn: 170),
                    Step(
                        FTUEStep.DustOpenDust,
                        "dust",
                        "scheming",
                        bubble: new(0, -200),
                        pointer: new(0, 0),
                        turn: 200
                    ),
                    Step(
                        FTUEStep.DustPurchasePack,
                        "pack",
                        "gleeful",
                        bubble: new(0, 620),
                        pointer: new(40, -50),
                        turn: 25
                    ),
                    new() { Id = nameof(FTUEStep.Done) },
                ],
            }
        );

    public static LocalNotificationsData ReturnNotifications =>
        World.Once(static () =>
            new LocalNotificationsData(
                new(
                    "return_soon",
                    [
                        Wording(
                            "crown",
                            "The crown is getting cold",
                            "Nobody else has the head for it. Come back and run!"
                        ),
                    ],
                    new(Hours: 6)
                ),
                new(
                    "return_tomorrow",
                    [
                        Wording(
                            "heroes",
                            "The heroes are getting smug",
                            "A whole day without villainy. Put a stop to that."
                        ),
                    ],
                    new(Days: 1)
                ),
                new(
                    "return_later",
                    [
                        Wording(
                            "lair",
                            "Duskspire is gathering dust",
                            "And not the useful kind. Vorgath demands your return."
                        ),
                    ],
                    new(Days: 3),
                    Repeat: new(Days: 3)
                )
            )
        );

    /// <param name="face">How Vorgath looks as he says it: a picture of his in <c>vorgath/</c>.</param>
    /// <param name="bubble">Where his bubble stands, from the screen's centre.</param>
    /// <param name="pointer">Where his fingertip touches, from the centre of what it points at.</param>
    /// <param name="turn">How far his hand leans, in degrees, counterclockwise.</param>
    static FTUEStepData.FTUEStepConfig Step(
        FTUEStep step,
        string name,
        string face,
        Vector2 bubble,
        Vector2 pointer,
        float turn
    ) =>
        new()
        {
            Id = step.ToString(),
            FocusElement = true,
            DisplayText = true,
            TitleLocalized = new($"tutorial_{name}_title"),
            TextLocalized = new($"tutorial_{name}_text"),
            Sprite = Pictures.Get($"vorgath/{face}"),
            Position = bubble,
            PointerPosition = pointer,
            PointerRotation = turn,
        };

    static bool IsOnByDefault(FeatureFlagTypes feature) =>
        feature
            is FeatureFlagTypes.Localization
                or FeatureFlagTypes.Consent
                or FeatureFlagTypes.Solo_High_Score
                or FeatureFlagTypes.Run_Again;

    static LocalNotificationsData.TitleAndBodyEntry Wording(string name, string title, string body) =>
        new(title, $"notification_{name}_title", body, $"notification_{name}_body");
}
