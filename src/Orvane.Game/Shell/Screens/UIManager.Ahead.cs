using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Managers;

// Building the metagame's screens in frames to spare, so that a tap only brings a screen to life.
public sealed partial class UIManager
{
    /// <summary>A screen springs in and settles within this; the player has let the interface be for as long.</summary>
    const float RestSeconds = 1.25f;

    float _lastShift = float.NegativeInfinity;

    /// <summary>When the rest began in which the popups' copies were last made ready again.</summary>
    float _sketchedAfter = float.NegativeInfinity;

    /// <summary>The state in which each popup's copy last had its whole tree sketched.</summary>
    readonly Dictionary<ScreenData, GameStates?> _sketchedIn = [];
    float _builtAtScale;
    bool _hasCompiledAhead;

    /// <summary>
    /// Builds one spare copy a frame, while the player is away from a run and has let the interface be, and has its
    /// pictures and letters rasterised in the frames after. A frame in which the collector goes over a grown heap, or
    /// over the young generations, builds none, so that the next opening does not meet a collection of its own.
    /// </summary>
    void BuildAheadAtRest()
    {
        if (!IsAtRest)
            return;
        // A spare's pictures of its stages are made at the window's resolution of the time.
        if (_builtAtScale != Canvas.PixelsPerUnit)
        {
            DropSpares();
            _builtAtScale = Canvas.PixelsPerUnit;
        }
        if (!_hasCompiledAhead)
        {
            // The services that the screens call into, many of whose methods no frame of the menu has run yet.
            _hasCompiledAhead = true;
            CodeAhead
                .Compile(World.FindAll<Manager>(includeInactive: true).Select(manager => manager.GetType()))
                .Forget();
        }
        if (
            ProcessMemory.CollectIfGrown()
            || ProcessMemory.CollectYoungIfDue(hasWorkLeft: HasSparesToBuild || !RasterStock.IsSketched)
        )
            return;
        if (!BuildAhead(shown: false) && !BuildAhead(shown: true))
            SketchPopupsAgain();
    }

    /// <summary>
    /// The atlas makes room by giving up what was drawn longest ago, and a popup's copy is drawn only once it opens:
    /// what the menu made ready for it may be gone by the time a later screen or view opens it. So once the player has
    /// let the interface be after a change, the copies name again the pictures that their openings will give them from
    /// what is shown now, and after a change of state their whole trees are sketched again; the atlas makes again only
    /// what it has given up.
    /// </summary>
    void SketchPopupsAgain()
    {
        var restFrom = Math.Max(_lastShift, UiSystem.Current.LastStirred);
        if (restFrom <= _sketchedAfter)
            return;
        _sketchedAfter = restFrom;
        // A tree sketched again at every rest would have the atlas give up, for popups that may never open, what the
        // screen on show has just made.
        var state = _gameManager?.CurrentGameState;
        foreach (var record in _popups)
            if (record.Spare is { } spare)
            {
                var whole = !_sketchedIn.TryGetValue(record, out var sketchedIn) || sketchedIn != state;
                _sketchedIn[record] = state;
                Sketch(spare, whole);
            }
    }

    static void Sketch(GameScreen spare, bool whole = true)
    {
        if (whole)
            RasterStock.Sketch(spare.Object.Root);
        spare.SketchAhead();
    }

    bool HasSparesToBuild =>
        _screens.Any(record => record.WouldBuildAhead) || _popups.Any(record => record.WouldBuildAhead);

    /// <summary>
    /// Those that are not on show come first: one that is will be needed only after it has closed. A popup's copy built
    /// now is sketched now, in this state: its tree is not sketched again before the next, and the others' are.
    /// </summary>
    bool BuildAhead(bool shown)
    {
        foreach (var record in _screens)
            if (BuildAhead(record, shown))
                return true;
        foreach (var record in _popups)
            if (BuildAhead(record, shown))
            {
                _sketchedIn[record] = _gameManager?.CurrentGameState;
                return true;
            }
        return false;
    }

    static bool BuildAhead(ScreenData record, bool shown)
    {
        if ((record.Instance is not null) != shown || record.BuildAhead() is not { } spare)
            return false;
        Sketch(spare);
        CodeAhead.Compile(spare.Object.Root).Forget();
        return true;
    }

    bool IsAtRest =>
        _gameManager?.CurrentGameState
            is GameStates.MainMenu
                or GameStates.Duskspire
                or GameStates.ItemCollection
                or GameStates.PackOpeningSequence
                or GameStates.BattlePass
                or GameStates.ProfileScreen
        && IsUndisturbed;

    /// <summary>
    /// No screen has opened or closed, and nothing has been touched or scrolled, for as long as a screen takes to
    /// settle, and the player is not waiting for an answer, which may open one, as a bought pack does: work that can
    /// wait, such as filling the stock, is done then rather than in the frames of an opening.
    /// </summary>
    internal bool IsUndisturbed => HasRestedSince(float.NegativeInfinity);

    /// <summary>Whether the player has let the interface be for a while, counted from the given unscaled time at the earliest.</summary>
    internal bool HasRestedSince(float unscaledTime) =>
        GameTime.UnscaledNow - Math.Max(unscaledTime, Math.Max(_lastShift, UiSystem.Current.LastStirred)) >= RestSeconds
        && !IsPopupActive(GamePopupType.ConnectionBlocker);

    void DropSpares(Locale _) => DropSpares();

    void DropSpares()
    {
        foreach (var record in _screens)
            record.DropSpare();
        foreach (var record in _popups)
            record.DropSpare();
    }
}
