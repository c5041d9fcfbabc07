namespace Orvane.Content.Kit;

/// <summary>An object or one of its components, so that builders take either as a child.</summary>
public readonly record struct Widget(SceneObject Object)
{
    public static implicit operator Widget(SceneObject target) => new(target);

    public static implicit operator Widget(Component component) => new(component.Object);
}
