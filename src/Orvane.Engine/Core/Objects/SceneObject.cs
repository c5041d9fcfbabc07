namespace Orvane.Engine;

/// <summary>
/// A node of the scene tree. A new object is detached: nothing on it runs until it is instantiated, loaded with a
/// scene or given a parent that is in the world.
/// </summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> _children = [];
    bool _active = true;

    public SceneObject(string name = "", params ReadOnlySpan<SceneObject> children)
    {
        Name = name;
        Transform = new Transform(this);
        foreach (var child in children)
            AddChild(child);
    }

    /// <summary>Raised when a child is added, removed, moved among its siblings or switched on or off.</summary>
    public event Action? ChildrenChanged;

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>One of the 32 of a <see cref="LayerMask"/>.</summary>
    public int Layer
    {
        get;
        set => field = LayerMask.Checked(value);
    }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The scene that holds this object; none while it is detached.</summary>
    public Scene? Scene => Parent is null ? RootOf : Parent.Scene;

    /// <summary>The object's own switch.</summary>
    public bool IsActive
    {
        get => _active;
        set => SetActive(value);
    }

    /// <summary>In the world, with this object and all of its ancestors switched on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.ChildrenChanged?.Invoke();
        }
    }

    internal bool IsDestroyed { get; private set; }
    internal Scene? RootOf { get; private set; }

    public void SetActive(bool active)
    {
        if (_active == active || IsDestroyed)
            return;
        _active = active;
        Parent?.ChildrenChanged?.Invoke();
        RefreshActivity();
    }

    /// <summary>Adds a child, keeping its local pose, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves the object in the tree. Without a parent, an object in the world joins the active scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsInside(this)))
            throw new InvalidOperationException($"{parent} cannot be the parent of {this}.");

        var wasInWorld = Scene is not null;
        var pose = (Transform.Position, Transform.Rotation, Transform.WorldScale);
        Detach();
        if (parent is not null)
        {
            Parent = parent;
            parent._children.Add(this);
        }
        else if (wasInWorld)
            Join(Scenes.Active);

        Transform.Invalidate();
        if (keepWorldPose)
            Transform.SetWorldPose(pose.Position, pose.Rotation, pose.WorldScale);
        parent?.ChildrenChanged?.Invoke();
        RefreshActivity();
    }

    /// <summary>True for the ancestor itself and for everything beneath it.</summary>
    public bool IsInside(SceneObject ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name)
                return child;
        return null;
    }

    /// <summary>The first object of that name at any depth beneath this one.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy() => World.DestroyAtFrameEnd(this);

    /// <summary>Destroys the object after a delay in scaled seconds, whether or not it is active by then.</summary>
    public void Destroy(float delay) => MainLoop.After(Wait.Seconds(delay), Destroy);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Makes the object a root of the scene, without running any callback.</summary>
    internal void Join(Scene scene)
    {
        Detach();
        RootOf = scene;
        scene.RootList.Add(this);
    }

    void Detach()
    {
        RootOf?.RootList.Remove(this);
        RootOf = null;
        var parent = Parent;
        Parent = null;
        parent?._children.Remove(this);
        parent?.ChildrenChanged?.Invoke();
    }
}
