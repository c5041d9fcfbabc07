namespace Orvane.Engine;

public sealed partial class SceneObject
{
    readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Attaches a component. On a live object its creation and enable callbacks run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Object is not null)
            throw new InvalidOperationException($"{component} is already attached.");
        component.Object = this;
        _components.Add(component);
        component.OnAttach();
        component.Refresh();
        return component;
    }

    /// <summary>Attaches components and returns the object, for building trees in one expression.</summary>
    public SceneObject With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            Add(component);
        return this;
    }

    /// <summary>Sets the local position and returns the object.</summary>
    public SceneObject At(Vector3 position)
    {
        Transform.LocalPosition = position;
        return this;
    }

    public SceneObject At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>Sets the local rotation, in degrees, and returns the object.</summary>
    public SceneObject Turned(float x, float y, float z)
    {
        Transform.LocalEuler = new Vector3(x, y, z);
        return this;
    }

    public SceneObject Scaled(float x, float y, float z)
    {
        Transform.LocalScale = new Vector3(x, y, z);
        return this;
    }

    public SceneObject Scaled(float scale) => Scaled(scale, scale, scale);

    /// <summary>The first component of a class or interface, if there is one.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T found)
                return found;
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Searches this object, then its descendants in tree order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
            if ((includeInactive || child._active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Every match on this object and beneath it, in tree order, appended to <paramref name="into"/>.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null)
        where T : class
    {
        into ??= [];
        foreach (var component in _components)
            if (component is T found)
                into.Add(found);
        foreach (var child in _children)
            if (includeInactive || child._active)
                child.GetAllInChildren(includeInactive, into);
        return into;
    }
}
