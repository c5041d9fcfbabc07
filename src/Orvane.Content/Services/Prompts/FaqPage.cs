/*
 * Builds the scrolling page of questions, each a tappable slab that shows or hides its own answer.
 * Build makes one Entry per topic, with only the first open, and hands each a callback into
 * ShowWhole, which runs after a tap has opened an answer and scrolls the list to reveal it.
 * Nothing closes the other entries, so several can stand open together.
 */
using Orvane.Clients.Feedback;
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Services;

/// <summary>Questions that unfold into their answers.</summary>
static class FaqPage
{
    /// <summary>
    /// Each topic yields two text keys: "coins" gives faq_coins for the question and
    /// faq_coins_answer for the answer.
    /// </summary>
    static readonly string[] Topics =
    [
        "controls",
        "obstacles",
        "revive",
        "coins",
        "progress",
        "ads",
        "data",
        "connection",
        "language",
    ];

    public static SceneObject Build(FaqPrompt prompt)
    {
        // Declared apart because the entries' callbacks capture the list they are being built
        // into; they run only after a tap, when it is assigned.
        ScrollView? list = null;
        list = Ui.List([
            .. Topics.Select(
                (topic, index) => (Widget)Entry(topic, isOpen: index == 0, entry => ShowWhole(list!, entry))
            ),
        ]);
        list.Content.Object.Padded(new Insets(Theme.Gap, 2 * Theme.Gap));
        var footer = Ui.Column(LegalLinks.To("faq_more", Info.CustomerCareURL)).Spaced(4);
        if (prompt.UserId is { } userId)
            footer.Containing(Ui.Caption(new LocalizedString("faq_player_id") { Arguments = [userId] }));
        return Ui.Screen(
            "Faq",
            Ui.Backdrop(),
            list.Inset(new Insets(0, Theme.BarHeight - Theme.Gap)),
            Ui.TopBar(
                Ui.BackButton().Answering(prompt, true),
                Ui.Title("faq_title").Growing(),
                Ui.Group().Sized(128, 0)
            ),
            Ui.BottomBar(footer.Growing())
        );
    }

    /// <summary>Scrolls just far enough for all of an entry to be seen, and never its top out of sight.</summary>
    static void ShowWhole(ScrollView list, SceneObject entry)
    {
        if (!entry.IsAlive() || !list.IsAlive())
            return;
        var (shown, view) = (entry.Rect().WorldRect, list.Viewport.WorldRect);
        // The smaller of the lift the bottom edge needs and the room above the top edge. With a
        // view of 0 to 1000 and a double gap of 40, an entry from -100 to 300 rises min(140, 700)
        // = 140; one from -900 to 200 rises min(940, 800) = 800.
        var rise = Math.Min(view.Min.Y + 2 * Theme.Gap - shown.Min.Y, view.Max.Y - shown.Max.Y);
        if (rise <= 0)
            return;
        list.StopMovement();
        list.Offset = Math.Min(list.Offset + rise, list.MaxOffset);
    }

    static SceneObject Entry(string topic, bool isOpen, Action<SceneObject> unfolded)
    {
        var arrow = Ui.Icon(Pictures.Get("icons/chevron"), 56);
        var answer = Ui.Body($"faq_{topic}_answer", 38).Aligned(Anchor.Left).Object;
        var question = Ui.Heading($"faq_{topic}", 44).Tinted(Theme.Gold).Aligned(Anchor.Left);
        var entry = Ui.Slab(Ui.Row(question.Growing(), arrow), answer).Spaced(16).Named($"faq_{topic}");
        Ui.Tappable(entry).Clicked += () =>
        {
            Unfold(!answer.IsActive);
            if (answer.IsActive)
                // Once the answer has taken its room: an answer that opens below the footer would seem not to open.
                MainLoop.After(Wait.EndOfFrame, () => unfolded(entry));
        };
        Unfold(isOpen);
        return entry;

        void Unfold(bool open)
        {
            answer.SetActive(open);
            arrow.Object.Turned(0, 0, open ? -90 : 0);
        }
    }
}
