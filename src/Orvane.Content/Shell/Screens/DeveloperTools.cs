using Orvane.Clients.Store;
using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;
using Orvane.UI.DereRade;

namespace Orvane.Content.Shell;

/// <summary>The development build's own interface. Its words are for developers, and are not translated.</summary>
public static class DeveloperTools
{
    /// <summary>Live operations can also give the tools to a tester's ordinary build.</summary>
    public static bool AreAvailable =>
        Application.IsDevelopmentBuild || Manager.Get<GameManager>()?.IsDebugMenuFlagEnabled() == true;

    /// <summary>
    /// For the main menu's corner beside Play, where no button of the player's stands: one button, which shows the
    /// column of tools above it, over the menu, until it is pressed again. Folded away, the tools hide none of the
    /// menu's own buttons, so a development build offers what a player's does, where it does.
    /// </summary>
    public static SceneObject Buttons()
    {
        var column = Column().Anchored(Anchor.TopLeft, 0, Theme.Gap).Hidden();
        column.Rect().Pivot = Anchor.BottomLeft;
        // Beside the button rather than in it, which would take a click on any tool for its own.
        var tools = Tool("Tools", () => column.SetActive(!column.IsActive)).Inset();
        // Narrower than the room that Play leaves beside it as it sways.
        return Ui.Group(tools, column).Named("Developer tools").Sized(150, 92);
    }

    static SceneObject Column()
    {
        // Beside the buttons rather than under them, so that it moves none of them, and rising from their foot as they
        // do, clear of the figures along the bottom.
        var log = Ui.Slab(Ui.Heading(size: 44).Showing("Log").Tinted(Theme.Gold), LogSwitches())
            .Sized(620, 0)
            .Anchored(Anchor.BottomRight, Theme.Gap)
            .Hidden();
        log.Rect().Pivot = Anchor.BottomLeft;
        var column = Ui.Column(
                Tool("Features", OpenFeatures),
                Tool("Figures", ToggleFigures),
                Tool("Log", () => log.SetActive(!log.IsActive)),
                Tool("Reset tips", ContextualFTUEManager.ResetAllShown),
                BuyPass()
            )
            .Spaced(8);
        if (Application.IsDevelopmentBuild)
        {
            column.AddChild(
                Tool("Trace run", () => Manager.Get<GraphicsStateCollectorTraceRun>()?.StartTraceRun()).Object
            );
            column.AddChild(
                Tool("Warm-up run", () => Manager.Get<GraphicsStateCollectorWarmupRun>()?.StartWarmupRun()).Object
            );
            column.AddChild(ReloadComic().Object);
            column.AddChild(Tool("Restart", Restart).Object);
        }
        return column.Containing(log);
    }

    /// <summary>For the run's scene, so that the automation ends with the run.</summary>
    public static SceneObject TraceRun() =>
        new SceneObject("Trace run").With(
            new GraphicsStateCollectorTraceRun
            {
                _foreverLevelReference = new("Trace")
                {
                    Opening = [.. Levels.Start.Opening, .. Levels.Default.Opening],
                    Loop = Levels.Default.Loop,
                },
                _startGameEvent = GameEvents.GameStart,
                _menuToMemeGameEvent = GameEvents.IntroToMeme,
                _perkChoiceMomentEvent = GameEvents.PerkChoiceTriggered,
                _perkSelectionEndedEvent = GameEvents.PerkChoiceEnded,
                _playerDeathEvent = RunnerEvents.Died,
            }
        );

    public static SceneObject Figures()
    {
        var figures = new UIDebugController
        {
            _buildLabel = Figure(),
            _currentFps = Figure(),
            _averageFps = Figure(),
            _minFps = Figure(),
            _maxFps = Figure(),
            _managedMemory = Figure(),
            _tweens = Figure(),
            _sequences = Figure(),
        };
        return Ui.Column(
                Ui.Row(
                    figures._buildLabel,
                    figures._currentFps,
                    figures._averageFps,
                    figures._minFps,
                    figures._maxFps,
                    figures._managedMemory
                ),
                Ui.Row(figures._tweens, figures._sequences)
            )
            .Named("Figures")
            .Sized(0, 112)
            .Docked(Anchor.Bottom)
            .With(
                new Canvas { OverrideSorting = true, SortingOrder = ScreenTable.AlertOrder },
                new Image { Color = Theme.Ink.WithAlpha(0.8f) },
                figures
            );
    }

    public static FeatureFlagsOverrideController Features()
    {
        var list = Ui.List().Sized(0, 1200);
        var dialog = Ui.Dialog(null, list);
        dialog.Title.Showing("Features");
        var popup = dialog.Add(
            new FeatureFlagsOverrideController
            {
                _root = dialog.Root,
                _featureFlagsData = GameConfig.Features,
                _featureFlagsBasePrefab = FeatureRow,
                _featureFlagsContainer = list.Content.Object.Spaced(8),
            }
        );
        dialog.AddCloseButton().Calling(popup.CloseWithUIManager);
        return popup;
    }

    static Toggle FeatureRow()
    {
        var tick = Ui.Icon(Icons.Check, 48);
        var remote = Ui.Tag(null, Theme.Magic).Named(FeatureFlagsOverrideController.REMOTE_VALUE_CHECK_NAME);
        remote.Label().Showing("was on");
        var name = Ui.Body(size: 36)
            .Aligned(Anchor.Left)
            .Growing()
            .Named(FeatureFlagsOverrideController.TEXT_LABEL_NAME);
        return Ui.Row(Ui.Well(tick).Padded(10).Sized(68, 68), name, remote).Add(new Toggle { Mark = tick.Object });
    }

    /// <summary>The log as a whole, then a row for each category: on from the least priority, or on at every one.</summary>
    static SceneObject LogSwitches()
    {
        var logging = Tick();
        var rows = Ui.Column(Ui.Row(Name("Logging"), logging.Object).Spaced(8)).Spaced(8);
        var categories = new List<LogSwitchesController.CategorySwitch>();
        foreach (var category in Enum.GetValues<GameLogCategory>().Where(GameLog.IsSingleCategory))
        {
            var (on, everything) = (Tick(), Tick());
            categories.Add(new(category, on, everything));
            rows.AddChild(
                Ui.Row(Name(category.ToString()), Caption("on"), on.Object, Caption("all"), everything.Object).Spaced(8)
            );
        }
        var switches = rows.Add(new LogSwitchesController { _logging = logging, _categories = [.. categories] });
        rows.AddChild(
            Ui.Row(Tool("All on", () => switches.SetAll(true)), Tool("All off", () => switches.SetAll(false))).Spaced(8)
        );
        return rows;

        static Label Name(string text) => Ui.Body(size: 36).Showing(text).Aligned(Anchor.Left).Growing();

        static Label Caption(string text) => Ui.Caption().Showing(text);
    }

    static Toggle Tick()
    {
        var tick = Ui.Icon(Icons.Check, 40);
        return Ui.Well(tick).Padded(8).Sized(60, 60).Add(new Toggle { Mark = tick.Object });
    }

    static void Restart()
    {
        Manager.Get<NakamaManager>()?.ResetNakamaManager();
        Manager.Require<SceneLoadingManager>().RestartApp();
    }

    /// <summary>
    /// The terrace and the comic made afresh, as a launch makes them, to try a change to them without a restart. In the
    /// menu the comic's scene is the one last loaded, which a change of scene replaces; the curtain covers the gap.
    /// </summary>
    static Button ReloadComic()
    {
        var reload = new LoadSceneController { _sceneToLoad = SceneList.SceneNames.Meme, _loadOnAwake = false };
        var button = Tool("Reload comic", reload.ChangeScene);
        button.Object.Add(reload);
        return button;
    }

    static Label Figure() => Ui.Body(size: Theme.SmallestText).Growing();

    static Button Tool(string name, Action action)
    {
        var button = Ui.Button(null, ButtonLook.Quiet, height: 92).Named(name).Calling(action);
        button.Object.Label().Showing(name);
        return button;
    }

    /// <summary>The ways a payment at the checkout can end, each as the store's setting has it and in a word.</summary>
    static readonly (string Setting, string Words)[] Outcomes =
    [
        ("", "pays at once"),
        (LocalStore.DeferOutcome, "waits to clear"),
        (LocalStore.FailOutcome, "is declined"),
    ];

    /// <summary>
    /// On the checkout, and only where the tools are: how the payment that follows ends, so that a payment left waiting
    /// or declined can be tried from the game itself. A press moves on to the next way; the choice is kept, as the
    /// store's own setting, until it is changed again.
    /// </summary>
    public static Button PaymentOutcome()
    {
        var button = Ui.SmallButton(null, ButtonLook.Quiet).Named("Payment outcome");
        var label = button.Object.Label();
        Show();
        button.Clicked += () =>
        {
            var next = Outcomes[(Current() + 1) % Outcomes.Length].Setting;
            DeviceSettings.SaveString(LocalStore.OutcomeKey, next);
            Show();
        };
        return button;

        static int Current() =>
            Math.Max(
                0,
                Array.FindIndex(Outcomes, each => each.Setting == DeviceSettings.GetString(LocalStore.OutcomeKey))
            );

        void Show() => label.Text = $"Test: the payment {Outcomes[Current()].Words}";
    }

    /// <summary>Straight to the checkout with the season's premium pass, without its offer.</summary>
    static Button BuyPass()
    {
        var buy = new ExampleBuy();
        var button = Tool("Buy pass", () =>
        {
            buy._item = Manager
                .Get<IAPManager>()
                ?.CurrentIAPItems.FirstOrDefault(item =>
                    item.Sku.EndsWith(BPPurchasePopup.BATTLE_PASS_PURCHASE_ID, StringComparison.Ordinal)
                );
            buy.StartPurchase();
        });
        button.Object.Add(buy);
        return button;
    }

    static void OpenFeatures() =>
        Manager.Require<UIManager>().SetPopupActive(GamePopupType.FeatureFlagsOverridePopup, true);

    static void ToggleFigures()
    {
        if (Manager.Require<UIManager>()._debugUI is { } figures)
            figures.SetActive(!figures.IsActive);
    }
}
