using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>A screen being built: an outer object for its behaviour, and a root with everything visible.</summary>
/// <example><c>screen.Add(new UICredits { _root = screen.Root })</c></example>
public class UiScreen
{
    internal UiScreen(string name, SceneObject root)
    {
        Root = root;
        Object = new SceneObject(name, root);
        Canvas = Object.Add(new Canvas());
    }

    public SceneObject Object { get; }
    public SceneObject Root { get; }
    public Canvas Canvas { get; }

    public static implicit operator SceneObject(UiScreen screen) => screen.Object;

    public T Add<T>(T behaviour)
        where T : Component => Object.Add(behaviour);
}
