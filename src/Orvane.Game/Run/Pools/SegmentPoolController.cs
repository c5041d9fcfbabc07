/*
 * Serves segments to the level generator by way of the PoolManager, which leads back to this
 * controller's pools when it is the one registered for segments. The base OnCreate does that
 * registering. A perk choice runs HandlePerkChoice, which may change the generator's limits before
 * it clears.
 */
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>The generator's source of segments. It frees those of old sequences at each perk choice.</summary>
public sealed class SegmentPoolController : PoolController, ISegmentSource
{
    internal GameEvent? _onPCMTriggeredEvent = null;
    internal ActiveEventsData? _activeEventsData = null;

    bool _validateActiveEvent;

    /// <summary>
    /// The manager gives null for a template that doesn't use pooling; the segment is then built
    /// directly under this object.
    /// </summary>
    public Segment Take(Template<Segment> template, string sequence) =>
        Manager.Require<PoolManager>().Get(PoolManager.PoolType.Segment, template, sequence)
        ?? World.Instantiate(template, Object);

    public void Return(Segment segment) =>
        Manager.Require<PoolManager>().Release(PoolManager.PoolType.Segment, segment.Object, useiPoolChild: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        _onPCMTriggeredEvent?.Subscribe(HandlePerkChoice);
    }

    protected override void OnDestroy()
    {
        _onPCMTriggeredEvent?.Unsubscribe(HandlePerkChoice);
        base.OnDestroy();
    }

    void HandlePerkChoice()
    {
        if (!_validateActiveEvent && ActiveEventKeepsSegments() && Object.Get<LevelGenerator>() is { } generator)
            (generator.MaxSegments, generator.GenerateAhead, generator.ActivateAhead) = (10, 5, 2);
        // Set whatever the outcome, so the generator's limits are considered only at the first
        // perk choice, while clearing is tried at each one.
        _validateActiveEvent = true;
        ClearSequence();
    }

    bool ActiveEventKeepsSegments() =>
        Manager.Get<GameManager>()?.CurrentActiveEventId is { Length: > 0 } id
        && _activeEventsData?.ActiveEvents.Exists(entry => entry.ldKey == id && entry.AvoidClearSegments) == true;
}
