using System.Diagnostics;
using Newtonsoft.Json;
using Orvane.Clients.Store;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;
using Orvane.UI;
using Orvane.Workbench.RealProgram;

namespace Orvane.Workbench.Soak;

/// <summary>
/// The real program on a screen and a data folder of its own, played by someone who clicks whatever they recognise.
/// </summary>
internal sealed class Installation : IDisposable
{
    public const string Menu = "Play";
    public const string Revive = "revive_decline";
    public const string Results = "results_menu";
    public const string PacksOpened = "packs opened";

    static readonly string[] FirstBoot =
    [
        "Age",
        "common_continue",
        "consent_agree",
        "notifications_yes",
        "login_guest",
    ];

    static readonly string[] Round = [Menu, Revive, Results];

    /// <summary>After the first run, the tutorial leads into the lair for the first room, and back out.</summary>
    static readonly string[] FirstRoom =
    [
        Results,
        TutorialsDoor,
        "tip_close",
        "Next floor",
        "Continue",
        "tip_close",
        "Close",
    ];

    /// <summary>The lair's door, which only the tutorial's player goes through: a returning one would be lost inside.</summary>
    const string TutorialsDoor = "Duskspire";

    /// <summary>The run's pause button, which the player only looks at: while it shows, a run is still going.</summary>
    static readonly Landmark RunGoing = new("Pause") { IsOnlySeen = true };

    /// <summary>Next, under each piece that a run found, shown one at a time before its results.</summary>
    const string PieceNext = "pack_next";

    /// <summary>
    /// How long the game may be seen at work, in a run or showing its pieces, while the player waits for a control:
    /// far longer than a run under random keys lasts on a busy machine, so that only a run or a piece that never ends
    /// runs it out.
    /// </summary>
    static readonly TimeSpan LongestWork = GameProcess.Patience * 10;

    /// <summary>The news that a returning player has not seen yet, page by page.</summary>
    static readonly string[] News = ["news_ui_next"];

    /// <summary>
    /// Space is the double tap, which a perk and the tutorial's lesson of the perk wait for, and 2 takes the perk
    /// choice's middle card. No Enter: on a revive offer that the player has not recognised, Enter would pay tokens,
    /// whose balance the launches keep, or open their bundle, whose closing starts the offer's seconds over, and the
    /// back key that closes the bundle would come round again too late for the offer every time.
    /// </summary>
    public static readonly string[] Keys = ["Left", "Up", "Right", "Down", "2", "space"];
    static readonly TimeSpan GlanceInterval = TimeSpan.FromMilliseconds(200);
    static readonly TimeSpan SettlingAfterANotch = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// The share of the screen that a click's answer changes, such as a page turned or a popup closed: far more than a
    /// swaying button or a living background changes from one glance to the next.
    /// </summary>
    const float ShareOfAnAnswer = 0.04f;

    const int ColorTolerance = 30;
    static readonly TimeSpan LongestAnswer = GameProcess.Patience / 4;

    /// <summary>
    /// After so many glances at nothing known, the player tries the back key, which closes whatever has a cross, such
    /// as an offer that the player has not seen before. In a run it pauses, and the next try goes on.
    /// </summary>
    const int GlancesBeforeGoingBack = 25;

    /// <summary>
    /// The glances before the back key that press no key, about a second: a page that takes a press only after a pause
    /// in the keys, as the room ready after a pack does, would otherwise never take the back key.
    /// </summary>
    const int QuietGlancesBeforeGoingBack = 4;

    /// <summary>The glances that a finding shows, in words and in every so many pictures.</summary>
    const int MostNoted = 150,
        GlancesPerPictureKept = 10;

    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("orvane-soak");
    readonly VirtualScreen _screen = new();
    readonly Queue<string> _played = [];
    readonly Queue<Texture> _seen = [];
    int _glances;
    RehearsedClick[]? _known;
    bool _isAtResults;
    bool _tutorialFinished;

    /// <summary>How many glances, over all launches, have seen the game at work, in a run or showing its pieces.</summary>
    public int GlancesAtWork { get; private set; }

    /// <summary>How many runs have been seen to their results since the launch.</summary>
    public int RunsFinished { get; private set; }

    public string DataFolder => Path.Combine(_root.FullName, "data");

    /// <summary>The server's own folder inside the data folder.</summary>
    public string ServerFolder => Path.Combine(DataFolder, Desktop.Launch.HostedServices.ServerFolder);

    public GameProcess Launch()
    {
        _known ??=
        [
            // The first run is the tutorial's, whose results offer no run again and so look otherwise.
            .. Rehearsal.Of(TestPlayer.New, [.. FirstBoot], _screen, PlayFirstRun, [.. FirstRoom]),
            .. Rehearsal.Of(TestPlayer.Returning, [.. Round], _screen),
            .. Rehearsal.Of(TestPlayer.Returning with { HasSeenNews = false }, [.. News], _screen),
            .. Rehearsal.Of(TestPlayer.Returning, [], _screen, GoIntoARun, [RunGoing]),
            .. Rehearsal.Of(TestPlayer.Returning, [], _screen, ShowAPiece, [PieceNext]),
        ];
        (RunsFinished, _isAtResults) = (0, false);
        FinishTutorial();
        Note("launched");
        return new(_screen, "--dev", "--data", DataFolder);
    }

    static void PlayFirstRun(GameDriver game)
    {
        game.WaitFor(Data.GameStates.MainMenu);
        game.PlayFirstRun();
    }

    /// <summary>Starts a run in a level without obstacles, and plays it until its first seconds have passed.</summary>
    static void GoIntoARun(GameDriver game)
    {
        game.StartRun(FixtureLevels.Clear);
        game.RunTo(100);
    }

    /// <summary>Ends a run far enough into a level without obstacles to find pieces, and waits for the first to show.</summary>
    static void ShowAPiece(GameDriver game)
    {
        game.StartRun(FixtureLevels.Clear);
        game.RunTo(450);
        game.WaitUntil(() => game.Manager.RunProgress.Seed != -1, what: "the server to open the run");
        game.ChangeState(Data.GameStates.GameOver);
        var pieces = game.WaitFor<UIPuzzleUnlockSequence>();
        game.WaitUntil(() => pieces.IsCardFinished, what: "the first piece to be shown");
    }

    /// <summary>
    /// Plays until a control of those names is in sight. The player waits as long as the game is seen at work, in a run
    /// or showing its pieces, and otherwise for a fixed time from its last click.
    /// </summary>
    /// <returns>False if the program ended first.</returns>
    public bool Reach(GameProcess game, params string[] goals) =>
        Play(game, GameProcess.Patience * 2, LongestWork, goals)
        || (game.HasExited ? false : throw Lost(game, $"\"{string.Join("\" or \"", goals)}\" never came into sight."));

    /// <summary>Plays from wherever the game is, until the time is up or a control of those names is in sight.</summary>
    public bool Play(GameProcess game, TimeSpan time, params string[] goals) => Play(game, time, TimeSpan.Zero, goals);

    /// <param name="idle">How long the game may be seen doing nothing that the player knows as work, or clicks.</param>
    /// <param name="atWork">How long in all the player waits beyond that while the game is seen at work.</param>
    bool Play(GameProcess game, TimeSpan idle, TimeSpan atWork, string[] goals)
    {
        var (played, sinceWork) = (Stopwatch.StartNew(), Stopwatch.StartNew());
        var lost = 0;
        for (var glance = 0; sinceWork.Elapsed < idle && played.Elapsed < idle + atWork && !game.HasExited; glance++)
        {
            Thread.Sleep(GlanceInterval);
            // Until the game logs, the program may still refuse to start and take its window away.
            if (!game.Log.Any())
                continue;
            var inSight = Glance();
            if (inSight.Exists(click => goals.Contains(click.Name)))
                return true;
            var clicked = inSight
                .Where(click => !click.IsOnlySeen && (!_tutorialFinished || click.Name != TutorialsDoor))
                .ToList();
            // A click on a known control is headway too: a slow start must not use up the wait for what comes after.
            if (clicked.Count > 0)
                sinceWork.Restart();
            if (inSight.Exists(click => click.Name is PieceNext || click.IsOnlySeen))
            {
                sinceWork.Restart();
                GlancesAtWork++;
            }
            clicked.ForEach(click => _screen.Click(click.Place.Center));
            _screen.PointAside();
            lost = inSight.Exists(click => !click.IsOnlySeen) || lost == GlancesBeforeGoingBack ? 0 : lost + 1;
            // A glance that clicks presses no key: a tip drops a click that comes a moment after a key, and on a loaded
            // machine the next glance's click comes within that moment.
            var key =
                clicked.Count > 0 ? null
                : lost == GlancesBeforeGoingBack ? "Escape"
                : lost > GlancesBeforeGoingBack - QuietGlancesBeforeGoingBack ? null
                : Keys[glance % Keys.Length];
            if (key is not null)
                _screen.Press(key);
            var names = string.Join(", ", clicked.Select(click => click.Name));
            var seen = inSight.Where(click => click.IsOnlySeen).Select(click => $", saw {click.Name}");
            Note(
                $"{played.Elapsed.TotalSeconds:F1} s: clicked [{names}]{string.Concat(seen)}, pressed {key ?? "nothing"}"
            );
        }
        return false;
    }

    /// <summary>Every account on the server. It reads a copy, so that the game is the first to open what a kill left.</summary>
    public List<PlayerSnapshot> Accounts()
    {
        var copy = Path.Combine(_root.FullName, "inspected");
        Mirror(ServerFolder, copy);
        using var server = OrvaneServer.StartAsync(new ServerOptions { DataFolder = copy }).GetAwaiter().GetResult();
        return [.. server.BackOffice.UserIds.Select(server.BackOffice.Inspect)];
    }

    /// <summary>
    /// Has the server count the tutorial as played, with its room bought, for an account that has not finished it, so
    /// that the player meets every screen of a returning one. It opens the server's own files, while the game is not
    /// running, and only until the first account has been seen through.
    /// </summary>
    public void FinishTutorial()
    {
        if (_tutorialFinished || !Directory.Exists(ServerFolder))
            return;
        var options = new ServerOptions { DataFolder = ServerFolder };
        using var server = OrvaneServer.StartAsync(options).GetAwaiter().GetResult();
        var room = DuskspireItemsData.GetRoomInventoryId(TestPlayer.FirstRoom);
        foreach (var account in server.BackOffice.UserIds)
        {
            _tutorialFinished = true;
            if (server.BackOffice.Inspect(account).Progress.FTUEStep >= (int)FTUEStep.Done)
                continue;
            server.BackOffice.SetProgress(account, ftueStep: (int)FTUEStep.Done);
            server.BackOffice.SetHoldings(account, wallet: [], items: new() { [room] = 1 });
        }
    }

    /// <summary>
    /// Gives the one account what the player holds on the server, and no other balance or item of the lair, and the
    /// day's missions as the player has them, whatever its runs completed and claimed; and has the device count every
    /// tip as shown, as the rehearsal's players have. It opens the game's own files, while the game is not running.
    /// </summary>
    public void Give(TestPlayer player)
    {
        using (
            var server = OrvaneServer
                .StartAsync(new ServerOptions { DataFolder = ServerFolder })
                .GetAwaiter()
                .GetResult()
        )
        {
            // The rehearsal's account holds no other balance and no other item of the lair: those that earlier runs
            // found would show on the buttons, such as the running event's tokens, and stand in the lists that the
            // rehearsal's clicks choose from.
            var (office, account) = (server.BackOffice, server.BackOffice.UserIds.Single());
            var others = LairCatalog
                .Shipped.Rooms.SelectMany(room => room.Items)
                .Select(item => item.Id)
                .Except(player.Items.Keys)
                .ToDictionary(item => item, _ => 0L);
            office.SetHoldings(account, office.Inspect(account).Wallet.ToDictionary(each => each.Key, _ => 0L), others);
            player.GiveOnServer(office, account);
        }
        var path = Path.Combine(DataFolder, DeviceSettings.FileName);
        var settings = JsonConvert.DeserializeObject<Dictionary<string, object>>(File.ReadAllText(path)) ?? [];
        foreach (var tip in Enum.GetValues<ContextualFTUEId>())
            settings[ContextualFTUEManager.KeyOf(tip)] = 1L;
        File.WriteAllText(path, JsonConvert.SerializeObject(settings, Formatting.Indented));
    }

    /// <summary>Notes where the controls of a way from the menu are, as that player finds them.</summary>
    /// <param name="before">Looks at the game before the first control.</param>
    /// <param name="after">Looks at the game after the last one.</param>
    /// <param name="server">Changes the rehearsal's server where it would otherwise differ from the real program's.</param>
    public RehearsedClick[] Rehearse(
        TestPlayer player,
        Landmark[] way,
        Action<GameDriver> before,
        Action<GameDriver> after,
        Func<ServerOptions, ServerOptions>? server = null
    ) => Rehearsal.Of(player, [], _screen, before, way, after, server);

    /// <summary>
    /// Clicks the controls of a way in turn, each once it is in sight. Something that comes over the way is closed, by
    /// a tip's cross, the news's pages or the back key, and the way is taken up again from the latest control in sight.
    /// A turn of the wheel is taken a notch at a time, until the next control shows: a program that draws slowly hears
    /// notches that come close together as one.
    /// </summary>
    public void Follow(GameProcess game, RehearsedClick[] way)
    {
        var (whole, waited, lost, turned) = (Stopwatch.StartNew(), Stopwatch.StartNew(), 0, 0);
        var sighting = new Sighting();
        for (var next = 0; next < way.Length; )
        {
            if (game.HasExited || waited.Elapsed > GameProcess.Patience * 2 || whole.Elapsed > GameProcess.Patience * 5)
                throw Lost(game, $"\"{way[next].Name}\" never came into sight.", way[next]);
            Thread.Sleep(GlanceInterval);
            var shown = Keep(_screen.Screenshot());
            var onWay = Array.FindLastIndex(way, next, next + 1, click => click.IsShownIn(shown));
            var aside = _known!.Where(click => click.Name is "tip_close" or "news_ui_next" && click.IsShownIn(shown));
            var turning = next > 0 && way[next - 1] is { Notches: > 0 } turn && turned < turn.Notches * 2;
            var inSight = onWay >= 0 ? way[onWay] : aside.FirstOrDefault();
            if (onWay >= 0 && way[onWay].Notches > 0)
            {
                TurnANotch(way[onWay]);
                (next, lost, turned) = (onWay + 1, 0, 1);
            }
            // A control that has only just come into sight is looked at again before it is clicked.
            else if (!sighting.IsSteadyOn(inSight) && inSight is not null)
                continue;
            else if (onWay >= 0)
            {
                way[onWay].Perform(_screen, way[onWay].FindIn(shown) ?? 0);
                Note($"{whole.Elapsed.TotalSeconds:F1} s on the way: clicked {way[onWay].Name}");
                (next, lost, sighting) = (onWay + 1, 0, new());
                if (next < way.Length)
                    AwaitAnswer(shown);
                waited.Restart();
            }
            else if (inSight is { } closing)
            {
                _screen.Click(closing.Place.Center);
                Note($"{whole.Elapsed.TotalSeconds:F1} s on the way: clicked {closing.Name}");
                sighting = new();
                AwaitAnswer(shown);
            }
            else if (turning)
            {
                TurnANotch(way[next - 1]);
                turned++;
            }
            else if (++lost % GlancesBeforeGoingBack == 0)
            {
                _screen.Press("Escape");
                Note($"{whole.Elapsed.TotalSeconds:F1} s on the way: pressed Escape");
            }
            _screen.PointAside();
        }
    }

    /// <summary>
    /// Keeps what the screen showed and what the game last logged where the trial's folder does not take them away, and
    /// prints where, so that the finding can be looked at.
    /// </summary>
    /// <param name="awaited">The control that never showed, whose rehearsed picture is kept beside what the screen showed.</param>
    TimeoutException Lost(GameProcess game, string finding, RehearsedClick? awaited = null)
    {
        var kept = KeepWhatWasSeen(game);
        File.WriteAllBytes(Path.Combine(kept, "screen.png"), Png.Encode(_screen.Screenshot()));
        if (awaited is not null)
            File.WriteAllBytes(Path.Combine(kept, "rehearsed.png"), Png.Encode(awaited.Picture));
        Console.WriteLine($"  {finding} What the player saw and did, and what the game logged, are in {kept}.");
        return new TimeoutException(finding);
    }

    /// <summary>
    /// Keeps the latest of what the player saw and did, over the launches since the last such folder, and what the game
    /// logged, in a folder of its own that outlasts the trial's.
    /// </summary>
    /// <returns>The folder.</returns>
    public string KeepWhatWasSeen(GameProcess game)
    {
        var kept = Directory.CreateTempSubdirectory("orvane-soak-lost").FullName;
        foreach (var (i, shown) in _seen.Index())
            File.WriteAllBytes(Path.Combine(kept, $"seen-{i:D2}.png"), Png.Encode(shown));
        File.WriteAllLines(Path.Combine(kept, "log.txt"), game.Log);
        File.WriteAllLines(Path.Combine(kept, "played.txt"), _played);
        return kept;
    }

    /// <summary>
    /// Waits until the screen has changed from the picture that a click was made on, and come to rest again, or until
    /// the time for an answer has run out. A program that draws slowly still shows the control some glances after the
    /// click: clicked again, the second click would land on whatever the first uncovered, such as the menu's buttons
    /// under the news's way on, which start a run.
    /// </summary>
    void AwaitAnswer(Texture clickedOn)
    {
        var (waited, last, isAnswered) = (Stopwatch.StartNew(), clickedOn, false);
        while (waited.Elapsed < LongestAnswer)
        {
            Thread.Sleep(GlanceInterval);
            var shown = Keep(_screen.Screenshot());
            var isChanging = ShareChanged(last, shown) > ShareOfAnAnswer;
            if (isAnswered && !isChanging)
                return;
            (isAnswered, last) = (isAnswered || isChanging, shown);
        }
        Note($"no answer to the click within {LongestAnswer.TotalSeconds:F0} s");
    }

    /// <summary>The share of pixels, of every other row and column, that differ between two pictures of the screen.</summary>
    static float ShareChanged(Texture before, Texture after)
    {
        var (changed, all) = (0, 0);
        for (var y = 0; y < Math.Min(before.Height, after.Height); y += 2)
        for (var x = 0; x < Math.Min(before.Width, after.Width); x += 2, all++)
        {
            var (a, b) = (before[x, y], after[x, y]);
            changed += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) >= ColorTolerance ? 1 : 0;
        }
        return all == 0 ? 1 : changed / (float)all;
    }

    /// <summary>Turns the wheel a notch over the place of a turn, and lets the list come to rest.</summary>
    void TurnANotch(RehearsedClick turn)
    {
        _screen.Turn(turn.Place.Center, 1);
        Thread.Sleep(SettlingAfterANotch);
    }

    /// <summary>
    /// The one account's holdings in a copy of the server's files, beside the orders that the device's store has been
    /// paid for: see <see cref="HoldingsOf"/>.
    /// </summary>
    public Dictionary<string, long> Holdings()
    {
        var copy = Path.Combine(_root.FullName, "inspected");
        Mirror(ServerFolder, copy);
        using var server = OrvaneServer.StartAsync(new ServerOptions { DataFolder = copy }).GetAwaiter().GetResult();
        var orders = Path.Combine(DataFolder, LocalStore.FileName);
        var paid = File.Exists(orders) ? Wire.Read<List<StoreOrder>>(File.ReadAllText(orders)) ?? [] : [];
        return HoldingsOf(
            server.BackOffice,
            server.BackOffice.UserIds.Single(),
            paid.Count(order => order.State != OrderState.Deferred)
        );
    }

    /// <summary>
    /// The wallet, the inventory, the rooms' and the items' levels, the packs opened, where each item stands, and the
    /// orders credited beside those paid.
    /// </summary>
    public static Dictionary<string, long> HoldingsOf(BackOffice office, string userId, long ordersPaid)
    {
        var player = office.Inspect(userId);
        var items = player.Progress.Puzzles ?? [];
        var placed = items
            .Where(item => item.Value.Place is { Room.Length: > 0 })
            .Select(item => $"{item.Key} in {item.Value.Place!.Room} slot {item.Value.Place.Slot}");
        return player
            .Wallet.Concat(player.Inventory)
            .Concat(
                office.RoomLevels(userId).Select(room => KeyValuePair.Create($"level of {room.Key}", (long)room.Value))
            )
            .Concat(items.Select(item => KeyValuePair.Create($"level of {item.Key}", (long)item.Value.Level)))
            .Concat(placed.Select(place => KeyValuePair.Create(place, 1L)))
            .Append(KeyValuePair.Create(PacksOpened, (long)player.Progress.NextPackIndex))
            .Append(KeyValuePair.Create("orders credited", (long)office.Orders(userId).Count))
            .Append(KeyValuePair.Create("orders paid", ordersPaid))
            .ToDictionary();
    }

    public void BackUp(string name) => Mirror(DataFolder, BackupOf(name));

    public void Restore(string name) => Mirror(BackupOf(name), DataFolder);

    public void Dispose()
    {
        _screen.Dispose();
        _root.Delete(recursive: true);
    }

    string BackupOf(string name) => Path.Combine(_root.FullName, $"backup-{name}");

    static void Mirror(string from, string to)
    {
        Directory.CreateDirectory(to).Delete(recursive: true);
        if (!Directory.Exists(from))
            return;
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    /// <summary>Keeps the latest of what the player did, and now and then what it saw, for a finding to show.</summary>
    void Note(string played)
    {
        _played.Enqueue(played);
        if (_played.Count > MostNoted)
            _played.Dequeue();
    }

    /// <summary>Keeps every so many pictures that the player looks at, for a finding to show.</summary>
    Texture Keep(Texture shown)
    {
        if (++_glances % GlancesPerPictureKept == 0)
        {
            _seen.Enqueue(shown);
            if (_seen.Count > MostNoted / GlancesPerPictureKept)
                _seen.Dequeue();
        }
        return shown;
    }

    List<RehearsedClick> Glance()
    {
        var shown = Keep(_screen.Screenshot());
        var inSight = _known!.Where(click => click.IsShownIn(shown)).ToList();
        if (inSight.Exists(click => click.Name == Menu))
            _isAtResults = false;
        else if (!_isAtResults && inSight.Exists(click => click.Name == Results))
            (_isAtResults, RunsFinished) = (true, RunsFinished + 1);
        return inSight;
    }
}
