using Orvane.Content.Backend;
using Orvane.Content.RunUI;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Content.Shell;

/// <summary>The canvas under which every screen and popup is made.</summary>
static class UiScene
{
    public static IEnumerable<SceneObject> Build()
    {
        yield return Curtain.Build();
        var figures = DeveloperTools.Figures();
        yield return new SceneObject("Interface", figures).With(
            new Canvas(),
            new UIManager
            {
                _screens = ScreenTable.Screens(),
                _popups = ScreenTable.Popups(),
                _addressablesRuntimeCdnConfig = BackendRig.RemoteContent,
                _debugUI = figures,
            }
        );
        yield return MissionFlyouts.Build();
        yield return RewardScreens.Panel();
    }
}
