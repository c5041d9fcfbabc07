/*
 * Wakes, puts to sleep and destroys trees of scene objects. PropagateActivity first settles the
 * flags of a whole tree and gathers the components affected; only then do callbacks run, creation
 * before enabling. Destruction takes the same path by switching the roots off, then destroys
 * components, and unlinks the trees last, so callbacks still see their parents.
 */
namespace Orvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>Components awaiting their callbacks. Callbacks re-enter, so each caller owns only its own tail.</summary>
    [ThreadStatic]
    static List<Component>? _affected;

    /// <summary>Wakes several trees as one, so that each can find the others from its creation callbacks.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<SceneObject> roots)
    {
        var affected = _affected ??= [];
        var start = affected.Count;
        foreach (var root in roots)
            root.PropagateActivity(affected);

        // Fixed before any callback: a nested call appends past this end and removes its own
        // entries before returning, so these indexes stay valid.
        var end = affected.Count;
        for (var i = start; i < end; i++)
            affected[i].EnsureCreated();
        for (var i = start; i < end; i++)
            affected[i].Refresh();
        affected.RemoveRange(start, end - start);
    }

    /// <summary>Destroys several trees as one: every disable callback runs before any destruction callback.</summary>
    internal static void DestroyNow(params ReadOnlySpan<SceneObject> roots)
    {
        foreach (var root in roots)
            root._active = false;
        RefreshActivity(roots);
        foreach (var root in roots)
            root.DestroyComponents();
        foreach (var root in roots)
        {
            root.Detach();
            root.MarkDestroyed();
        }
    }

    void RefreshActivity() => RefreshActivity(this);

    void PropagateActivity(List<Component> affected)
    {
        // Reads the parent's flag, so parents must be settled before children; a root needs a
        // scene to be active.
        var active = _active && (Parent?.IsActiveInHierarchy ?? RootOf is not null);
        if (active == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = active;
        foreach (var component in _components)
        {
            if (!active)
                component.StopAllRoutines();
            affected.Add(component);
        }
        foreach (var child in _children)
            child.PropagateActivity(affected);
    }

    void DestroyComponents()
    {
        // Indexed because a destruction callback may add components, which would make a foreach
        // throw.
        for (var i = 0; i < _components.Count; i++)
            _components[i].DestroyNow();
        for (var i = 0; i < _children.Count; i++)
            _children[i].DestroyComponents();
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        // Reaches components added after DestroyComponents had passed; for the rest DestroyNow
        // returns at once.
        foreach (var component in _components)
            component.DestroyNow();
        foreach (var child in _children)
            child.MarkDestroyed();
    }
}
