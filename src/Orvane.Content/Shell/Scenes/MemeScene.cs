using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.Content.Shell;

/// <summary>Vorgath on his terrace: behind the menu at first, then in the comic that leads into a run.</summary>
static class MemeScene
{
    /// <summary>The skip button's height over the foot of the screen.</summary>
    const float SkipAboveFoot = 30;

    public static IEnumerable<SceneObject> Build()
    {
        var terrace = new Terrace();
        var first = ComicPanels.First();
        var second = ComicPanels.Second();
        var talking = first.Panel.Add(
            new MemePanelController
            {
                _jawAnimator = terrace.Animator,
                _animationTrigger = "Talk",
                _jawTween = terrace.Jaw,
            }
        );

        var tapArea = Ui.TapArea("Comic");
        // A quiet word in the corner: the comic is a joke on the way into the run, and the way past it should not shout.
        // It stands at the foot of the screen, below any panel that the run's end brings up, so that a finger used to
        // skipping here never turns down a revive or leaves the results by mistake.
        var skip = Ui.SmallButton("comic_skip", ButtonLook.Quiet)
            .Sized(380, 0)
            .Anchored(Anchor.BottomRight, -48, SkipAboveFoot);
        skip.Object.Add(new CanvasGroup { Alpha = 0.85f });
        var skipping = Ui.Screen("Skipping", tapArea, skip.Object.SpringingIn());
        skipping.Canvas.SortingOrder = 1;

        var readout = new MemeReadoutController
        {
            _memeReadoutConfigData = new MemeReadout
            {
                faceToCam = true,
                animationPlaybackFps = 12,
                camZoomPunchA = true,
            },
            _firstPanelVorgath = terrace.Gaze,
            _memeMainCamera = terrace.Camera,
            _zoomCameraController = terrace.Zoom,
            _firstPanelMemeGo = first.Panel.Hidden(),
            _firstPanelMemeText = first.Text,
            _controlsCaption = first.Controls,
            _lineShownEvent = first.Panel.AddSound(VorgathSounds.Babble) + first.Pop.Restart,
            _secondPanelMemeGo = second.Panel.Sounding(VorgathSounds.Cackle).Hidden(),
            _secondPanelMemeText = second.Text,
            _secondPanelVorgath = second.Speaker,
            _skipMemeGo = skipping.Object.Hidden(),
            _skipMemeButton = skip.Object,
            _startMemeSequenceEvent = GameEvents.IntroToMeme,
            _closedEvent = RunEvents.ComicClosed,
        };
        // A look saved in the wardrobe puts new figures in the panels: the comic follows them.
        terrace.Redressed += () =>
        {
            second.Redress();
            (talking._jawAnimator, talking._jawTween) = (terrace.Animator, terrace.Jaw);
            (readout._firstPanelVorgath, readout._secondPanelVorgath) = (terrace.Gaze, second.Speaker);
        };
        tapArea.Clicked += readout.TrySkipMeme;
        skip.Clicked += readout.SkipWholeMeme;

        return [terrace.Root, first.Panel, second.Panel, skipping, new SceneObject("Comic").With(readout)];
    }
}
