namespace Orvane.Content.Shell;

/// <summary>Prepares graphics while the game connects. It overlaps the menu, so it stays unseen and silent.</summary>
static class WarmupScene
{
    public static IEnumerable<SceneObject> Build() => [];
}
