/*
 * Boots a game, spawns one screen that lays out four pictures of an event entry with a separately
 * passed token sprite, and takes a single stop of it. The caller supplies the title and the stop's
 * name, so events can share the layout without sharing a stop. The game is disposed on return.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.Workbench.Tour;

/// <summary>A live event's pictures side by side, as its popup, banner, button and token show them.</summary>
internal static class EventPictures
{
    public static void Show(Guide guide, string title, ActiveEventsData.ActiveEvent entry, Sprite token, string stop)
    {
        using var game = guide.Boot();
        var root = Ui.Screen(
            title,
            Ui.Backdrop(),
            Ui.Picture(entry.BackgroundPopup).Object.Sized(700, 980).Anchored(Anchor.Center, -170, 120),
            Ui.Picture(entry.CharacterPopupIcon).Object.Sized(520, 520).Anchored(Anchor.Center, 250, 60),
            Ui.Picture(entry.BackgroundBanner).Object.Sized(860, 300).Anchored(Anchor.Top, 0, -60),
            Ui.Picture(entry.ActiveEventIcon).Object.Sized(220, 220).Anchored(Anchor.Bottom, -150, 90),
            Ui.Picture(token).Object.Sized(160, 160).Anchored(Anchor.Bottom, 150, 120)
        );
        World.Spawn(root);
        guide.Stop(stop, after: 0.3f);
    }
}
