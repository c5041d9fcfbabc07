using Orvane.Content.Menus;

namespace Orvane.Content.Shell;

/// <summary>The run's world and the menus' backdrop. It is built anew after every run.</summary>
static class GameScene
{
    public static IEnumerable<SceneObject> Build() =>
        [MenuWorld.Build(), new SceneObject("Controller").With(new Orvane.Controllers.MenuOpener())];
}
