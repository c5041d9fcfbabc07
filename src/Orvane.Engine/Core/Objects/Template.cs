namespace Orvane.Engine;

/// <summary>Builds a detached object tree, which comes alive in <c>World.Instantiate</c>.</summary>
public delegate SceneObject Template();

/// <summary>Builds a detached object tree and returns a component of its root.</summary>
public delegate T Template<out T>()
    where T : Component;
