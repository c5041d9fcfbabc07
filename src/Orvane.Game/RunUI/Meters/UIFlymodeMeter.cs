/*
 * Turns the runner's distance to the flight's empty segment into the fill of a meter. StartMeter
 * shows it full, and it stays so until the segment's event has come and AimAt has stored the
 * segment and the distance to it. From then on OnFrame redraws the share still ahead, and passing
 * the segment or reaching the ReviveAsk state switches the meter off.
 */
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>How much of a flight is still ahead. It measures from its own object, which must travel with the runner.</summary>
public sealed class UIFlymodeMeter : PerkMeter
{
    /// <summary>The segment is announced before it is in its place.</summary>
    const int FramesToLaySegment = 2;

    public required GameEventWithData<Transform> _flyModeEmptySegmentEvent;

    GameManager? _gameManager;
    Transform? _emptySegment;
    float _flyDistance;

    public void StartMeter()
    {
        Begin();
        Show(1);
        _emptySegment = null;
    }

    public void GetEmptySegmentTransform(Transform emptySegment)
    {
        // A segment announced while the meter is off is dropped, so StartMeter has to run before
        // the event.
        if (_isEnabled)
            this.Invoke(() => AimAt(emptySegment), FramesToLaySegment);
    }

    public override void DeactivateMeter()
    {
        base.DeactivateMeter();
        _emptySegment = null;
    }

    /// <summary>
    /// The distance is a difference of two positions, so a shift common to both cancels out and
    /// only the redraw clock restarts.
    /// </summary>
    public void OnOriginReset(Vector3 offset) => _updateTimer = 0;

    public void HandleStateChange(GameStates state)
    {
        if (state == GameStates.ReviveAsk)
            DeactivateMeter();
    }

    protected override void OnFirstFrame()
    {
        DeactivateMeter();
        _gameManager = Manager.Get<GameManager>();
        _gameManager?.OnStateChange += HandleStateChange;
        _flyModeEmptySegmentEvent.Subscribe(GetEmptySegmentTransform);
        WorldOrigin.Shifted += OnOriginReset;
    }

    protected override void OnFrame()
    {
        if (!_isEnabled || _emptySegment is null || !Tick())
            return;
        var ahead = DistanceTo(_emptySegment);
        // If the segment was 200 ahead when aimed at and is 50 ahead now, the ratio is 0.25.
        Redraw(Maths.InverseLerp(0, _flyDistance, ahead));
        if (ahead < 0)
            DeactivateMeter();
    }

    protected override void OnDestroy()
    {
        _gameManager?.OnStateChange -= HandleStateChange;
        _flyModeEmptySegmentEvent.Unsubscribe(GetEmptySegmentTransform);
        WorldOrigin.Shifted -= OnOriginReset;
    }

    void AimAt(Transform segment) => (_emptySegment, _flyDistance) = (segment, DistanceTo(segment));

    float DistanceTo(Transform segment) => segment.Position.Z - Transform.Position.Z;
}
