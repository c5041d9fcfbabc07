using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>The news of the day: a heading, the slides one at a time, and the way on to the next.</summary>
public static class NewsPopup
{
    const float StageWidth = 812;
    const float StageHeight = 460;
    const float PortraitSize = 440;
    const float CloseSize = 112;
    const float Dot = 30;
    const float CurrentDot = 46;
    const float DotGap = 20;
    const float DotsOverButton = 64;

    /// <summary>The page's kind beside the news' name, smaller than it but well over the smallest words.</summary>
    const float KindText = 40;

    /// <summary>The slides stand between the heading and the way on.</summary>
    const float SlidesTop = 240;
    const float SlidesBottom = 360;

    /// <summary>How far below the slides' top a plain slide's panel hangs: clear of the heading, with its ribbon.</summary>
    const float SlideDrop = 120;

    /// <summary>What an embedded offer is shrunk to: it is as tall as a screen.</summary>
    const float OfferScale = 0.8f;

    public static UINewsOfTheDay Build()
    {
        var slides = Ui.Group().Named("Slides").Inset(new Insets(0, SlidesTop, 0, SlidesBottom));
        // Every slide carries its own title on a ribbon, so the news' name stands above them as words alone.
        // Beside it, what the page on show is, as the event's button on the menu names itself on a tag.
        var kind = Ui.Row(Ui.Heading(size: KindText)).OnChip(Theme.Plum, new Insets(22, 8)).Named("Page kind");
        var kindWords = kind.Label().Localized();
        var kindChip = kind.Get<Image>();
        var heading = Ui.Row(Ui.Heading("news_ui_title", 60).Tinted(Theme.Gold).Outlined(), kind)
            .Spaced(22)
            .Aligned(Anchor.Center)
            .Named("News heading")
            .Sized(0, 80)
            .Anchored(Anchor.Top, 0, -Theme.BarHeight + 10)
            .SpringingIn();
        List<Image> dots = [];
        var pages = Ui.Row().Spaced(DotGap).Aligned(Anchor.Center).Named("Pages").Sized(0, CurrentDot);
        var next = Ui.Button("news_ui_next", ButtonLook.Secondary, Pictures.Get("icons/chevron"))
            .Sized(520, 0)
            .TakingEnter();
        // The back key puts the news away, as its cross does; the way on only turns the page.
        var close = Ui.IconButton(Icons.Close, ButtonLook.Danger, CloseSize)
            .Named("Close")
            .Anchored(Anchor.TopRight, -Theme.Margin, -Theme.BarHeight + 10)
            .GoingBack();
        var nextWords = next.Object.Label().Localized();
        // The last page's way on wears a tick, as it closes the news rather than turning a page.
        var nextSign = next.Object.FindDescendant("Icon")?.Get<Image>();
        var (onwardSign, doneSign) = (Pictures.Get("icons/chevron"), Icons.Check);
        LocalizedString onward = "news_ui_next";
        LocalizedString done = "news_ui_done";
        // The dots stand clear of the key named on the button's top edge.
        var foot = Ui.Column(pages, Ui.Row(next).Aligned(Anchor.Center))
            .Spaced(DotsOverButton)
            .Docked(Anchor.Bottom, new Insets(Theme.Margin, 60));
        var screen = Ui.Screen(
            "News of the day",
            Ui.Dimmer(0.9f).Object.FadingIn(),
            slides,
            heading,
            foot,
            close.Object
        );
        screen.Root.Sounding(InterfaceSounds.PopupOpen);
        var turn = screen.Root.AddSound(InterfaceSounds.Card);
        var popup = screen.Add(
            new UINewsOfTheDay
            {
                _root = screen.Root,
                _slidePrefab = Slide,
                _container = slides,
                _newsOfTheDayStyleData = NewsStyles.Styles,
                _activeEventsData = LiveEvents.ActiveEvents,
                _activeEventsPopupContentPrefab = () => ActiveEventPopups.Dialog().Content,
            }
        );
        popup._onSlideShown = () =>
        {
            ShowPage(pages, dots, popup.CurrentSlideIndex, popup.SlideCount);
            var (words, color) = Kind(popup.CurrentNews?.notificationType);
            kindWords.UpdateLocalizedString(words);
            kindChip?.Sprite = Surfaces.Chip(color);
            kind.SetActive(words is not null);
            // The last slide's way on closes the news, and says so.
            var last = popup.CurrentSlideIndex + 1 >= popup.SlideCount;
            nextWords.UpdateLocalizedString(last ? done : onward);
            nextSign?.Sprite = last ? doneSign : onwardSign;
            turn();
        };
        popup._fitEmbedded = Fit;
        next.Clicked += popup.TryShowNextSlide;
        close.Clicked += popup.Dismiss;
        return popup;
    }

    /// <summary>The word for what a page is, on a plum chip, or on an event's red one, as on the menu.</summary>
    static (LocalizedString? Words, Color Color) Kind(string? type) =>
        type switch
        {
            "notification" => ("news_kind_notification", Theme.Plum),
            "duskspire_vault" or "duskspire_rooms" => ("news_kind_lair", Theme.Plum),
            "store" => ("news_kind_store", Theme.Plum),
            "url" => ("news_kind_url", Theme.Plum),
            "battle_pass" => ("news_kind_battle_pass", Theme.Plum),
            "limited_bundles" => ("news_kind_limited_bundles", Theme.Plum),
            "active_event" => ("news_kind_active_event", Theme.Crimson),
            _ => ((LocalizedString?)null, Theme.Plum),
        };

    /// <summary>
    /// A dot for each page, the one on show larger and gold, so that the player sees at a glance how many pages the
    /// news has and how far through them he is; a news of one page shows none.
    /// </summary>
    static void ShowPage(SceneObject pages, List<Image> dots, int index, int count)
    {
        while (dots.Count < count)
        {
            var dot = Ui.Icon(Surfaces.Knob(Theme.MutedText), Dot).Named("Page dot");
            pages.AddChild(dot.Object);
            dots.Add(dot);
        }
        pages.SetActive(count > 1);
        for (var i = 0; i < dots.Count; i++)
        {
            var current = i == index;
            dots[i].Object.SetActive(i < count);
            dots[i].Sprite = Surfaces.Knob(current ? Theme.Gold : Theme.MutedText);
            dots[i].Object.Sized(current ? CurrentDot : Dot, current ? CurrentDot : Dot);
        }
    }

    /// <summary>
    /// A bundle's offer or an event's card is a popup of its own: it loses its dimming, which the news already has,
    /// and hangs from the line that a plain slide hangs from, so that the ribbon stays in place as the pages turn. An
    /// offer is made shorter; an event's card keeps its size, so that its words stay readable, and leaves out its
    /// featured treasures, which its own popup shows from the menu.
    /// </summary>
    static void Fit(SceneObject embedded)
    {
        embedded.FindChild("Dimmer")?.SetActive(false);
        var scale = 1f;
        if (embedded.Get<LimitedBundlePopUp>() is not null)
        {
            // Widened by as much as it is shrunk, so that it stands as wide as the other slides.
            embedded.FindDescendant("Panel")?.Sized(Theme.DialogWidth / OfferScale, 0);
            embedded.ScaledReadably(OfferScale);
            scale = OfferScale;
        }
        else
        {
            embedded.FindDescendant("Featured")?.SetActive(false);
            SayWhatPlayDoes(embedded);
        }
        HangFromSlideLine(embedded, scale);
    }

    /// <summary>
    /// Under an event's Play, as under every other page's way there, what a press does: the news goes and the run
    /// starts. Short of tokens Play leads elsewhere and names that itself, so the line goes.
    /// </summary>
    static void SayWhatPlayDoes(SceneObject embedded)
    {
        if (embedded.FindDescendant("Play event")?.Parent is not { } panel)
            return;
        var note = Ui.Body("news_leads_event_run", Theme.SmallestText)
            .Tinted(Theme.MutedText)
            .Wrapping()
            .Aligned(Anchor.Center)
            .Named("Way note");
        // Play is the panel's last row, so the line stands right under it.
        panel.AddChild(note.Object);
        if (panel.Get<UIActiveEventsPopupContent>() is not { } content)
            return;
        content._onPlayStartsRun += note.Object.SetActive;
        note.Object.SetActive(!content.OffersTokens && content._playGreyed?.Enabled != true);
    }

    /// <summary>
    /// Pins the panel's top where a plain slide's stands, wherever the news has moved it to and at whatever scale it
    /// is drawn; pinned by its top, the panel keeps that place however its words change its height.
    /// </summary>
    static void HangFromSlideLine(SceneObject embedded, float scale)
    {
        if (embedded.FindDescendant("Panel") is not { } panel || embedded.Parent is not { } slides)
            return;
        var half = slides.Rect().Rect.Height / 2;
        var moved = embedded.Rect().AnchoredPosition.Y;
        panel.Anchored(Anchor.Top, 0, (half - SlideDrop - moved) / scale - half);
    }

    /// <summary>The signs of the places that a slide's button may open, by the key of the words that name them.</summary>
    static Sprite? WaySign(string words) =>
        words switch
        {
            "news_go_lair" => Pictures.Get("icons/home"),
            "news_go_vault" => Pictures.Get("lair/collector"),
            "news_go_shop" => Pictures.Get("icons/shop"),
            "news_go_pass" => Pictures.Get("icons/pass"),
            "news_go_page" => Pictures.Get("icons/browser"),
            _ => null,
        };

    /// <summary>What a press on a slide's button does, by the key of the words on it: it always puts the news away.</summary>
    static LocalizedString? WayNote(string words) =>
        words switch
        {
            "news_go_lair" => "news_leads_lair",
            "news_go_vault" => "news_leads_vault",
            "news_go_shop" => "news_leads_shop",
            "news_go_pass" => "news_leads_pass",
            "news_go_page" => "news_leads_page",
            _ => (LocalizedString?)null,
        };

    /// <summary>One item: its title on the ribbon, a portrait on its stage, its words and, for some, a way there.</summary>
    public static UISlideNewsOfTheDay Slide()
    {
        var background = Ui.Picture(null).Inset();
        var portrait = Ui.Icon(null, PortraitSize).Anchored(Anchor.BottomLeft, 10, 0);
        var stage = Ui.Group(background, portrait).Named("Stage").Sized(StageWidth, StageHeight).With(new ClipMask());
        var body = Ui.Body(size: 42).Wrapping();
        // The button wears the sign of the place that it opens, the one on the menu's way there, beside its words.
        var sign = Ui.Icon(null, Theme.ButtonHeight * 0.56f).Named("Way sign");
        sign.Object.SetActive(false);
        var goWords = Ui.Heading("news_ui_go", MathF.Round(Theme.ButtonHeight * 0.37f));
        var go = Ui.ButtonAround(
                Ui.Row(sign, goWords).Spaced(14).Aligned(Anchor.Center).Padded(new Insets(30, 0)),
                ButtonLook.Primary
            )
            .Named("news_ui_go")
            .Sized(620, 0);
        go.Object.Swaying(Motions.ScaleTo(1.04f), 0.7f);
        var note = Ui.Body(size: Theme.SmallestText).Tinted(Theme.MutedText).Wrapping().Aligned(Anchor.Center);
        note.Object.Named("Way note").SetActive(false);
        var dialog = Ui.Dialog(null, stage, body, go, note);
        dialog.Root.FindChild("Dimmer")?.SetActive(false);
        // Every plain slide hangs from the same line, whatever its words and its way there make of its height, so that its
        // ribbon and its picture stay in place from one page to the next.
        dialog.Panel.Anchored(Anchor.Top, 0, -SlideDrop);
        return dialog.Root.Add(
            new UISlideNewsOfTheDay
            {
                _bgImage = background,
                _portraitImage = portrait,
                _titleText = dialog.Title,
                _referenceText = body,
                _interactionButton = go,
                _interactionWords = goWords.Localized(),
                _interactionIcon = sign,
                _wayPicture = WaySign,
                _interactionNote = note.Localized(),
                _wayNote = WayNote,
            }
        );
    }
}
