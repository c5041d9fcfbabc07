/*
 * Rolls whether a pickup shows in the current run, moves it between its positions and pays out
 * when the player touches it. OnEnable rolls for the manager's current run type, and from the
 * first frame on the run type event rolls again; both go through Roll, which sets the run type and
 * active entry that the other methods read. Collecting hides the visible objects, so a further
 * touch finds nothing to collect until one of them is shown again.
 */
using Orvane.Data;
using Orvane.Data.Interfaces;
using Orvane.Engine.Physics;
using Orvane.Managers;

namespace Orvane.Generic;

/// <summary>
/// Something other than a coin to run through. Only the entry of the run's type can show, but collecting it fires the
/// events of every entry.
/// </summary>
public sealed class PickableItem : Component, IResettable, ITriggerListener
{
    const string EventCollect = "collect_protein_powder";

    public required PickableType[] _pickableType;
    public required LayerMask _playerMask;
    public required IntEvent _onRunTypeSet;

    bool _isInitialized;
    int _moveIndex;
    RunType _runType;
    PickableType? _activeType;

    GameManager Game => field ??= Manager.Require<GameManager>();

    /// <summary>An event's collectables come back without a new roll.</summary>
    public void ResetActive()
    {
        if (!_isInitialized || _runType != RunType.MemeRun)
            return;
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].SetActive(true);
    }

    public void OnTriggerEntered(Collider other)
    {
        if (Game.IsRunnerReviving || !_playerMask.Contains(other.Object.Layer) || !Array.Exists(_pickableType, IsShown))
            return;
        foreach (var entry in _pickableType)
        {
            if (entry.Type == RunType.MemeRun && Game.IsEventRunActive)
                Game.RunProgress.AddCollect(EventCollect, Game.XpPerEventAction);
            entry.Visible.SetActive(false);
            entry.OnCollected?.Raise(1);
            entry.PickableEvent?.Invoke();
        }
    }

    protected override void OnEnable() => Roll((int)(Manager.Get<GameManager>()?.CurrentRunType ?? RunType.Normal));

    protected override void OnFirstFrame()
    {
        _isInitialized = true;
        _onRunTypeSet.Subscribe(Roll);
    }

    protected override void OnFrame()
    {
        if (_activeType is not { Container: { } container, BackAndForthPositions: [_, ..] positions } entry)
            return;
        // The remainder wraps the index after the last position, and keeps it in range when a roll
        // switches to an entry with fewer: with 2 positions, index 2 becomes 0.
        var goal = positions[_moveIndex %= positions.Length];
        var step = entry.BackAndForthMoveSpeed * GameTime.Delta;
        container.LocalPosition = Maths.MoveTowards(container.LocalPosition, goal, step);
        if (container.LocalPosition == goal)
            _moveIndex++;
    }

    protected override void OnDestroy() => _onRunTypeSet.Unsubscribe(Roll);

    bool IsShown(PickableType entry) => entry.Type == _runType && entry.Visible.IsActiveInHierarchy;

    void Roll(int runType)
    {
        _runType = (RunType)runType;
        foreach (var entry in _pickableType)
        {
            // With OddToAppear at 0.3, a draw of 0.29 shows the entry and 0.3 doesn't; entries of
            // other run types are hidden whatever the draw.
            entry.Visible.SetActive(entry.Type == _runType && Rng.Value < entry.OddToAppear);
            if (entry.Type == _runType)
                _activeType = entry;
        }
    }
}
