/*
 * Shows the default season's picture on a boot screen and gives the controller both the screen's
 * root and the picture. Build is an iterator, so nothing is made until the scene's objects are
 * enumerated.
 */
using Orvane.Content.Kit;
using Orvane.Controllers;
using Orvane.Engine.UI;

namespace Orvane.Content.Shell;

/// <summary>The first scene: the loading picture, until the interface takes over.</summary>
static class PreloadScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var picture = Ui.Picture(SeasonStyles.DefaultLoadingPicture).Inset();
        var screen = Ui.Screen("Boot screen", picture);
        screen.Add(
            new PreloadSceneController
            {
                _defaultScreen = screen.Root,
                _loadingBackground = picture,
                _enableAllLogsOnStartup = Application.IsDevelopmentBuild,
            }
        );
        yield return screen;
    }
}
