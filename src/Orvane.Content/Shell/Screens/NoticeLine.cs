using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Menus;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.Content.Shell;

/// <summary>
/// A line on a dark lozenge at the foot of the screen, below every screen's buttons, so that it hides no heading or
/// counter of the screen that the player moves on to; it is drawn above every screen, popup and prompt. In the lair it
/// stands on the bar of views, for the moment it shows, rather than over the rooms above the bar, whose item slots and
/// buttons a player short of coins goes on to use; it takes no tap from the bar. On the menu it stands above Play,
/// between the events' buttons, over the weekly goal whose prize it names most often.
/// </summary>
static class NoticeLine
{
    /// <summary>Above the prompts, which a notice may be about.</summary>
    const int SortingOrder = 20_000;

    /// <summary>Clear of the screen's very edge, where a line is hard to see.</summary>
    /// <summary>A longer line wraps within the screen's margins.</summary>
    const float MostWidth = 1080 - 2 * Theme.Margin;

    const float FootRise = Theme.Margin / 2;

    public static SceneObject Build()
    {
        var text = Ui.Heading(size: 42).Outlined().Wrapping();
        var fitter = new ClampedSizeFitter
        {
            FitsWidth = true,
            FitsHeight = true,
            sizeMax = new(MostWidth, 1080),
        };
        var line = Ui.Row(text)
            .Named("Notice")
            .Padded(new Insets(40, 8))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Ink.WithAlpha(0.92f)) })
            .With(fitter)
            .Anchored(Anchor.Bottom, 0, FootRise);
        return new SceneObject("Notices", line).With(
            new Canvas { SortingOrder = SortingOrder },
            new UINotice
            {
                _root = line,
                _label = text,
                _pageOpenedText = "notice_page_opened",
                _noBrowserText = "notice_no_browser",
                _rise = FootRise,
                _riseByState = new Dictionary<GameStates, float>
                {
                    [GameStates.MainMenu] = MainMenuScreen.FootButtonsTop + Theme.Gap / 2,
                },
                _fitter = fitter,
                _width = MostWidth,
                _widthByState = new Dictionary<GameStates, float>
                {
                    [GameStates.MainMenu] = ActiveEventButtons.RoomBetween - 2 * Theme.Gap,
                },
            }
        );
    }
}
