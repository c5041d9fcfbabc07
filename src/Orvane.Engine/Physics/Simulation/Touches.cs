/*
 * Collects touches while a physics step runs, then reports them to game code in one go.
 * TouchFinder fills the current table through AddContact and AddOverlap, and PhysicsWorld calls
 * Deliver once its solving is done. Deliver tells began, stayed and ended apart by looking each
 * pair up in the other step's table. Each reported touch is then told from both sides, to the
 * components of the collider's object and of its body's object.
 */
namespace Orvane.Engine.Physics;

/// <summary>The pairs of colliders that touch in this step, compared with the last step's to tell their listeners.</summary>
sealed class Touches
{
    Dictionary<long, Touch> _current = [];
    Dictionary<long, Touch> _previous = [];

    enum Change
    {
        Began,
        Stayed,
        Ended,
    }

    public void AddContact(Collider own, Collider other, Gap gap) => Add(new Touch(own, other, gap));

    public void AddOverlap(Collider own, Collider other) => Add(new Touch(own, other, null));

    /// <summary>Endings come first, so that leaving one zone never undoes having entered the next.</summary>
    public void Deliver()
    {
        // Contacts are left out because IContactListener has no call for an ending.
        foreach (var (pair, touch) in _previous)
            if (touch.Contact is null && !_current.ContainsKey(pair))
                TellBoth(touch, Change.Ended);
        foreach (var (pair, touch) in _current)
            TellBoth(touch, _previous.ContainsKey(pair) ? Change.Stayed : Change.Began);

        (_previous, _current) = (_current, _previous);
        // After the swap this is the table from the step before, emptied for reuse.
        _current.Clear();
    }

    void Add(Touch touch)
    {
        var (a, b) = (touch.First.Id, touch.Second.Id);
        // The smaller id fills the high half, so either order gives one key: ids 7 and 3 both make
        // 3 * 2^32 + 7. The first entry stays, so a gap recorded before a push outlives the one
        // measured after it.
        _current.TryAdd((long)Math.Min(a, b) << 32 | (uint)Math.Max(a, b), touch);
    }

    static void TellBoth(Touch touch, Change change)
    {
        // Checked per call, since an earlier listener may have stopped a collider.
        if (!touch.First.IsRunning || !touch.Second.IsRunning)
            return;
        TellFirst(touch, change);
        TellFirst(touch.Reversed, change);
    }

    static void TellFirst(Touch touch, Change change)
    {
        var own = touch.First.Object;
        var bodyOwner = touch.First.Body?.Object;
        TellComponents(own, touch, change);
        if (bodyOwner is not null && bodyOwner != own)
            TellComponents(bodyOwner, touch, change);
    }

    static void TellComponents(SceneObject target, Touch touch, Change change)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            // Caught per component, so one failing listener does not silence the rest.
            try
            {
                if (component.IsRunning)
                    Tell(component, touch, change);
            }
            catch (Exception failure)
            {
                EngineLog.Exception(failure, component);
            }
        }
    }

    static void Tell(Component component, Touch touch, Change change)
    {
        switch (touch.Contact, component, change)
        {
            case ({ } gap, IContactListener listener, Change.Began):
                listener.OnContactBegan(new Contact(touch.Second, gap.Point, gap.Normal));
                break;
            case ({ } gap, IContactListener listener, Change.Stayed):
                listener.OnContactStayed(new Contact(touch.Second, gap.Point, gap.Normal));
                break;
            case (null, ITriggerListener listener, Change.Began):
                listener.OnTriggerEntered(touch.Second);
                break;
            case (null, ITriggerListener listener, Change.Stayed):
                listener.OnTriggerStayed(touch.Second);
                break;
            case (null, ITriggerListener listener, Change.Ended):
                listener.OnTriggerExited(touch.Second);
                break;
        }
    }

    /// <param name="Contact">None for an overlap with a trigger.</param>
    readonly record struct Touch(Collider First, Collider Second, Gap? Contact)
    {
        /// <summary>
        /// The normal points out of Second, so swapping sides turns it round: (0, 1, 0) becomes (0,
        /// -1, 0).
        /// </summary>
        public Touch Reversed => new(Second, First, Contact is { } gap ? gap with { Normal = -gap.Normal } : null);
    }
}
