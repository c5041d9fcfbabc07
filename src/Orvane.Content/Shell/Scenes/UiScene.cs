/*
 * Builds the interface: the curtain, the sounds, the tutorial overlay, the UIManager with its
 * tables of screens and popups, and the flyouts, reward panel and notice line. Build is an
 * iterator, so each part is made as the caller asks for the next one.
 */
using Orvane.Content.Backend;
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.RunUI;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Content.Shell;

/// <summary>The canvas under which every screen and popup is made.</summary>
static class UiScene
{
    public static IEnumerable<SceneObject> Build()
    {
        yield return Curtain.Build();
        // Kept in a local because the popup sounds are added to this same object further down,
        // after it has already been yielded.
        var sounds = new SceneObject("Interface sounds").Sounding(InterfaceSounds.Click, Ui.ControlClicked);
        yield return sounds;
        yield return RunUiSounds.Build();

        // Built ahead of the UIManager, which holds references to both.
        var (tutorial, mask) = (TutorialOverlay.Build(), TutorialOverlay.Mask());
        yield return tutorial;
        yield return mask;

        var figures = DeveloperTools.Figures();
        yield return new SceneObject("Interface", figures).With(
            new Canvas(),
            new UIManager
            {
                _screens = ScreenTable.Screens(),
                _popups = ScreenTable.Popups(),
                _addressablesRuntimeCdnConfig = BackendRig.RemoteContent,
                _debugUI = figures,
                _ftueController = tutorial,
                _maskToHighlight = mask,
                _highlightRectTransformEvent = TutorialOverlay.HighlightTarget,
                OnPopupOpened = Announce(
                    sounds.AddSound(InterfaceSounds.PopupOpen),
                    sounds.AddSound(LairSounds.PopupOpens)
                ),
                OnPopupClosed = Announce(sounds.AddSound(InterfaceSounds.PopupClose)),
            }
        );
        yield return MissionFlyouts.Build();
        yield return RewardScreens.Panel();
        yield return NoticeLine.Build();
    }

    /// <summary>The blocker comes and goes with requests, which the player need not hear.</summary>
    /// <param name="lairs">What the lair's own popups play instead, when they have a sound of their own.</param>
    static Action<GamePopupType> Announce(Action play, Action? lairs = null) =>
        popup =>
        {
            if (popup == GamePopupType.ConnectionBlocker)
                return;
            // Opening passes a lair sound and closing does not, so a popup in LairSounds.Popups
            // opens with its own sound but closes with the common one.
            if (lairs is not null && LairSounds.Popups.Contains(popup))
                lairs();
            else
                play();
        };
}
