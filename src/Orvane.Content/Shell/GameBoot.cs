using Orvane.Clients.Services;
using Orvane.Content.Kit;
using Orvane.Data;

namespace Orvane.Content.Shell;

/// <summary>The one way into the game, for the desktop program and the game driver alike.</summary>
public static class GameBoot
{
    /// <summary>
    /// Sets the game going in a world that has just been reset; the first scene loads with the next frame. The caller
    /// has chosen <see cref="Application.DataFolder"/>.
    /// </summary>
    public static void Start(ServiceSettings services)
    {
        ServiceSettings.Current = services;
        TextTables.Install();
        SeasonStyles.Register();

        Scenes.Register(SceneList.Preload, PreloadScene.Build);
        Scenes.Register(nameof(SceneList.SceneNames.Application), ApplicationScene.Build);
        Scenes.Register(nameof(SceneList.SceneNames.UI), UiScene.Build);
        Scenes.Register(nameof(SceneList.SceneNames.Warmup), WarmupScene.Build);
        Scenes.Register(nameof(SceneList.SceneNames.Game), GameScene.Build);
        Scenes.Register(nameof(SceneList.SceneNames.Meme), MemeScene.Build);
        Scenes.ReplaceAll(SceneList.Preload);
    }
}
