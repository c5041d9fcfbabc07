namespace Orvane.Content.Shell;

/// <summary>The comic that leads into a run.</summary>
static class MemeScene
{
    public static IEnumerable<SceneObject> Build() => [];
}
