using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Desktop.Windowing;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Server;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>Starts games for the routes, shows them in the window, and takes a picture at each stop.</summary>
internal sealed class Guide(GameWindow window, string folder, string language)
{
    /// <summary>Showing every frame would make the tour slow on a software renderer.</summary>
    const int FramesPerShowing = 15;

    readonly HashSet<Enum> _recorded = [];
    readonly HashSet<Enum> _seen = [];
    GameDriver _game = null!;

    public ContactSheet Sheet { get; } = new() { PageWidth = 3300 };
    public List<string> Findings { get; } = [];

    /// <summary>The screens and popups that the game has and no picture shows.</summary>
    public IEnumerable<Enum> Unseen => _recorded.Except(_seen);

    /// <summary>Starts a game and runs none of its frames. The route disposes of it before it starts another.</summary>
    public GameDriver Launch(TestPlayer? player = null, Func<ServerOptions, ServerOptions>? server = null)
    {
        _game = GameDriver.Launch(player, server);
        DeviceSettings.SetString(Info.USER_LANGUAGE_SELECTION, language);
        Localization.Selected = new Locale(language);
        _game.Stepping += () =>
        {
            if (GameTime.Frame % FramesPerShowing == 0)
                window.Show();
        };
        return _game;
    }

    /// <summary>Starts the game again as another device would, with nothing of this one's kept but the language.</summary>
    public void RelaunchAsNewDevice()
    {
        _game.Relaunch(asNewDevice: true);
        DeviceSettings.SetString(Info.USER_LANGUAGE_SELECTION, language);
        Localization.Selected = new Locale(language);
    }

    /// <summary>Starts a game and plays until its loading screen has gone.</summary>
    public GameDriver Boot(TestPlayer? player = null, Func<ServerOptions, ServerOptions>? server = null)
    {
        Launch(player, server).FinishLoading();
        return _game;
    }

    /// <summary>Lets the game run on, by default until a panel has sprung in, and saves what the window shows.</summary>
    public void Stop(string name, float after = 0.6f)
    {
        _game.Run(after);
        window.Show();
        var size = Application.ScreenSize;
        var picture = window.Renderer.Capture(World.System<RenderSystem>(), (int)size.X, (int)size.Y);
        AtomicFile.Write(Path.Combine(folder, $"{name}.png"), Png.Encode(picture));
        Sheet.Add(name, picture);
        Console.WriteLine(name);

        NoteWhatIsOpen();
        foreach (var label in World.FindAll<Label>().Where(label => label.Overflows))
            Findings.Add($"{name}: \"{label.Text}\" does not fit.");
        foreach (var (label, height) in TooSmall())
            Findings.Add($"{name}: \"{label.Text}\" is drawn {height:0.#} units high, under {Theme.SmallestText}.");
    }

    /// <summary>The texts on screen that end up smaller than the interface allows, after shrinking and scaling.</summary>
    static IEnumerable<(Label, float)> TooSmall()
    {
        // Half a unit for the rounding of a fitted size.
        const float Leeway = 0.5f;
        foreach (var label in World.FindAll<Label>())
        {
            if (
                string.IsNullOrWhiteSpace(label.Text)
                || !IsSeen(label.Object, label.Alpha)
                || label.RectTransform.WorldRect.Intersect(Canvas.Screen).IsEmpty
            )
                continue;
            var size = label.ShownSize * Math.Abs(label.Transform.WorldScale.Y);
            if (size > 0 && size < Theme.SmallestText - Leeway)
                yield return (label, size);
        }
    }

    static bool IsSeen(SceneObject? node, float alpha) =>
        alpha > 0
        && (
            node is null
            || IsSeen(node.Parent, alpha * (node.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1))
        );

    void NoteWhatIsOpen()
    {
        if (Manager.Get<UIManager>() is not { } ui)
            return;
        foreach (var screen in ui._screens)
            Note(screen.GameScreenType, screen);
        foreach (var popup in ui._popups)
            Note(popup.GamePopupType, popup);

        void Note(Enum type, ScreenData record) => (record.Instance is null ? _recorded : _seen).Add(type);
    }
}
