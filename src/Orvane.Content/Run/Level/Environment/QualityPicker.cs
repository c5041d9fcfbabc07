/*
 * Builds a button for the current quality and a hidden list beside it, and hands both to the
 * QualitySettingsCheatMenu on the same canvas.
 */
using Orvane.Content.Kit;
using Orvane.Engine.UI;
using Orvane.Performance;

namespace Orvane.Content.Run;

/// <summary>In a development build, the quality dropdown on the left edge, over every screen.</summary>
static class QualityPicker
{
    const int AboveEverything = 1000;

    public static SceneObject Build()
    {
        var (current, list) = (Option().Named("Quality"), Ui.Column().Spaced(8).Hidden());
        var menu = Ui.Column(current, list).Spaced(16).Anchored(Anchor.Left);
        return Ui.Group(menu)
            .With(
                new Canvas { SortingOrder = AboveEverything },
                new QualitySettingsCheatMenu
                {
                    _dropdown = current,
                    _list = list,
                    _option = Option,
                }
            );
    }

    /// <summary>
    /// Makes the current button and also serves the menu as the factory for its entries, so that
    /// all of them look alike.
    /// </summary>
    static Button Option() =>
        Ui.ButtonAround(Ui.Row(Ui.Heading(size: Theme.CaptionSize)), ButtonLook.Secondary, height: 80);
}
