/*
 * Sets up a pooled segment afresh whenever it is enabled and clears its obstacles when it is
 * disabled. Enabling switches every obstacle place off, picks some at random according to the
 * orchestrator's difficulty, then restores the collectables and the ceiling. Switching a place on
 * makes its grey box fetch a variant from the biome, and switching it off gives the instance back.
 * While enabled, the segment follows the orchestrator's flight changes to show coins and hide the
 * ceiling.
 */
using Orvane.Data;
using Orvane.Data.Interfaces;
using Orvane.Engine.Animation;
using Orvane.Engine.Endless;
using Orvane.Managers;

namespace Orvane.LevelGeneration;

/// <summary>Each time its segment is taken from the pool, fills as many obstacle places as the difficulty asks for.</summary>
public sealed class SegmentController : PoolChild
{
    public const string OBSTACLES_ROOT = "Obstacles";
    public const string CURRENCIES_ROOT = "Currency";

    /// <summary>Shown only during a flight.</summary>
    internal SceneObject? _flyingCoinsContainer = null;

    /// <summary>Hidden during a flight.</summary>
    internal SceneObject? _ceilingTilesContainer = null;
    internal GameEvent? _ceilingEnableEvent = null;

    /// <summary>From the difficulty to the share of places filled, in place of the game's curve.</summary>
    internal CurveRange? _difficultyCurve = null;

    readonly List<ObstacleGreyBoxController> _obstaclesGreyBoxes = [];
    /// <summary>
    /// Scratch list of the places not yet picked; it shrinks during the draw while the full list
    /// stays whole for OnDisable and the record.
    /// </summary>
    readonly List<ObstacleGreyBoxController> _whitelistObstaclesGreyBoxes = [];
    readonly List<IResettable> _resettables = [];
    float _creationDifficulty;
    float _obstaclesDifficulty;
    int _obstaclesSpawned;

    OrchestratorController Orchestrator => field ??= Manager.Require<OrchestratorController>();

    protected override void OnCreate()
    {
        // Gathered once, with inactive objects included, so that collectables which are switched
        // off at that moment are still found and reset later.
        Object.FindChild(CURRENCIES_ROOT)?.GetAllInChildren(includeInactive: true, _resettables);
        Object.Require<Segment>().Entered += RecordEntry;
    }

    protected override void OnEnable()
    {
        CollectPlaces();
        ChooseObstacles();
        foreach (var resettable in _resettables)
            resettable.ResetActive();
        // Must come before FollowFlight, which only ever hides the ceiling: this way it starts
        // visible, unless a flight is under way.
        ShowCeiling();
        FollowFlight();
        Orchestrator.OnPlayerFlyingChanged += FollowFlight;
        _ceilingEnableEvent?.Subscribe(ShowCeiling);
    }

    protected override void OnDisable()
    {
        Orchestrator.OnPlayerFlyingChanged -= FollowFlight;
        _ceilingEnableEvent?.Unsubscribe(ShowCeiling);
        // Disables the grey boxes one by one, so that each releases its instance to the pool and
        // is counted in the run's record.
        foreach (var place in _obstaclesGreyBoxes)
            place.Object.SetActive(false);
    }

    void CollectPlaces()
    {
        _obstaclesGreyBoxes.Clear();
        var children = Object.FindChild(OBSTACLES_ROOT)?.Children ?? [];
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Get<ObstacleGreyBoxController>() is not { } place)
                continue;
            place.Object.SetActive(false);
            _obstaclesGreyBoxes.Add(place);
        }
    }

    void ChooseObstacles()
    {
        if (_obstaclesGreyBoxes.Count == 0)
            return;
        _creationDifficulty = Orchestrator.CurrentDifficulty;
        var curve = _difficultyCurve ?? Orchestrator.DifficultyCurve;
        // A curve value of 0.45 and an offset of 0.2 give a share of 0.65; with 6 places that is
        // 3.9, so 4 are asked for. Exact halves go to the even number, 2.5 to 2 and 3.5 to 4, and
        // a negative share gives 0.
        _obstaclesDifficulty = curve.Evaluate(_creationDifficulty, Rng.Value) + Orchestrator.DifficultyOffset;
        _obstaclesSpawned = Math.Max(
            0,
            (int)MathF.Round(_obstaclesDifficulty * _obstaclesGreyBoxes.Count, MidpointRounding.ToEven)
        );

        var free = _whitelistObstaclesGreyBoxes;
        free.Clear();
        free.AddRange(_obstaclesGreyBoxes);
        // A share above 1 asks for more places than there are, so the loop also ends when none are
        // free. Removing each pick keeps a place from being drawn twice.
        for (var i = 0; i < _obstaclesSpawned && free.Count > 0; i++)
        {
            var place = Rng.Pick(free);
            free.Remove(place);
            place.Object.SetActive(true);
        }
    }

    /// <summary>The end of a flight does not bring the ceiling back: the runner is still above it then.</summary>
    void FollowFlight()
    {
        _flyingCoinsContainer?.SetActive(Orchestrator.IsFlying || Orchestrator.PermanentFloatingCoins);
        if (Orchestrator.IsFlying)
            _ceilingTilesContainer?.SetActive(false);
    }

    void ShowCeiling() => _ceilingTilesContainer?.SetActive(true);

    /// <summary>
    /// The figures date from when the obstacles were chosen, so the difficulty recorded can be
    /// lower than the one at the moment of entry.
    /// </summary>
    void RecordEntry() =>
        Manager.Require<OrchestratorManager>().DebugData = new OrchestratorManager.SegmentDebugData(
            _description,
            _creationDifficulty,
            _obstaclesDifficulty,
            _obstaclesSpawned,
            _obstaclesGreyBoxes.Count
        );
}
