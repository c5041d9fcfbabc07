using Orvane.Content.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI.DereRade;

namespace Orvane.Content.Menus;

/// <summary>
/// The season's reward track: a rope of step studs down the middle, the free reward on its left and the premium one
/// on its right, each card in its track's colour. Beside it, the experience bar, the season's header and the badge
/// of rewards waiting to be claimed.
/// </summary>
public static class PassTrack
{
    public const float RowWidth = 1000;
    public const float RowHeight = 314;
    const float CardWidth = 380;
    const float CardHeight = 290;

    /// <summary>The band between the picture and the state: room for a name on two lines.</summary>
    const float WordsHeight = 72;
    const float Spacing = 24;
    const float RopeWidth = 22;

    /// <summary>The free track's colour: cool, like the magic that anyone may have.</summary>
    public static readonly Color FreeColor = Theme.Magic;

    /// <summary>The premium track's colour: the gold of rewards.</summary>
    public static readonly Color PremiumColor = Theme.Gold;

    /// <summary>
    /// The step studs, in the list's order: a step beyond the next, the next one, and one up to the step the player is
    /// on. The list gives the step that the experience is filling a look of its own, which the experience bar's badge
    /// wears too, so that its number reads as the step on its way and the lit studs as the steps reached.
    /// </summary>
    public static IReadOnlyList<Sprite> IndicatorSprites =>
        [Pictures.Get("pass/step_later"), Pictures.Get("pass/step_later"), Pictures.Get("pass/step_earlier")];

    /// <summary>The step that the experience is filling: neither dark nor lit, its rim half gold.</summary>
    public static Sprite FillingSprite => Pictures.Get("pass/step_filling");

    /// <summary>The rows of a band of the track: those in view, one cut by an edge, and two beyond each edge.</summary>
    const int RowsBuilt = 10;

    /// <summary>The track under the names of its two sides, of the given height, or as tall as its place with none.</summary>
    public static BattlePassStepsLazyList StepList(float height = 0)
    {
        var content = Ui.Group().Named("Steps");
        // The rows in view as the pass opens come with the screen, so that they are built, and their letters made, ahead.
        BattlePassStepContainerView[] rows = [.. Enumerable.Range(0, RowsBuilt).Select(_ => StepRow())];
        foreach (var row in rows)
            content.AddChild(row.Object.Hidden());
        var scroll = Ui.Scroll(content).Named("Track").Growing();
        // Each side is named over its cards, as wide as they are, in its own colour; the premium side wears a padlock
        // while it is not owned, the same as its cards.
        var padlock = Ui.Icon(Pictures.Get("icons/lock"), 52).Named("Premium lock");
        var headings = Ui.Row(
                Side("pass_track_free", FreeColor),
                Ui.Spacer(),
                Side("pass_track_premium", PremiumColor, padlock.Object)
            )
            .Spaced(0)
            .Padded(new Insets(10, 0))
            .Sized(0, 76);
        var root = Ui.Column(headings, scroll)
            .Spaced(12)
            .Named("Reward track")
            .Sized(RowWidth + 40, height)
            .Sounding(InterfaceSounds.Reward, PassTrackEvents.RewardClaimed)
            .Sounding(InterfaceSounds.Coins, PassTrackEvents.CoinsClaimed);
        return root.Add(
            new BattlePassStepsLazyList
            {
                _scrollRect = scroll,
                _content = content.Rect(),
                _stepViewPrefab = StepRow,
                _rowsBuilt = rows,
                _stepHeight = RowHeight,
                _spacing = Spacing,
                _paddingTop = 30,
                _paddingBottom = 60,
                _bufferSize = 2,
                _reorderViewsByLocalPosition = true,
                _fillingStepSprite = FillingSprite,
            }
        );

        static SceneObject Side(string key, Color color, SceneObject? mark = null)
        {
            var name = Ui.Heading(key, 40).Outlined();
            var words = mark is null
                ? Ui.Row(name.Object.Hugging(height: false))
                : Ui.Row(mark, name.Object.Hugging(height: false)).Spaced(10);
            return Ui.Group(
                    Ui.Picture(Surfaces.Chip(color.InShade(0.3f))).Inset(),
                    words.Hugging().Anchored(Anchor.Center)
                )
                .Named(key)
                .Sized(CardWidth, 0);
        }
    }

    /// <summary>One step: its number on a stud of the rope, between its free and its premium reward.</summary>
    public static BattlePassStepContainerView StepRow()
    {
        var rope = Ui.Block(Theme.Ink).Named("Rope").Sized(RopeWidth, RowHeight + Spacing).Anchored(Anchor.Center);
        var core = Ui.Block(Theme.Raised).Sized(RopeWidth - 10, RowHeight + Spacing).Anchored(Anchor.Center);
        var stud = Ui.Icon(null, 150).Named("Step stud").Anchored(Anchor.Center);
        var number = Ui.Heading(size: 56).Outlined().Named("Step number").Sized(140, 70).Anchored(Anchor.Center, 0, 2);
        var (free, premium) = (Reward(), Reward());
        var row = Ui.Group(
                rope,
                core,
                free.Object.Anchored(Anchor.Left, 10, 0),
                premium.Object.Anchored(Anchor.Right, -10, 0),
                stud,
                number
            )
            .Named("Step")
            .Sized(RowWidth, RowHeight);
        return row.Add(
            new BattlePassStepContainerView
            {
                _freeReward = free,
                _premiumReward = premium,
                _stepIndicator = stud,
                _stepIndicatorLabel = number,
            }
        );
    }

    /// <summary>
    /// A reward card: its picture and amount inside a rim of its track's colour. A reached one glows and is its own
    /// claim button; one not yet reached is dimmed, and one on a premium track not owned carries a padlock too.
    /// </summary>
    public static BattlePassStepRewardView Reward()
    {
        var glow = Ui.Glow(Color.White, 460).Named("Glow");
        glow.Object.Throbbing();
        var rays = Ui.Rays(Color.White.WithAlpha(0.55f), 420).Named("Rays");
        var rim = Ui.Picture(Surfaces.Rounded(Color.White)).Named("Rim").Inset();
        var ground = Ui.Picture(Surfaces.Rounded(Color.White)).Named("Ground").Inset(new Insets(14, 14, 14, 24));
        var shine = Ui.Picture(Surfaces.Rounded(Color.White))
            .Tinted(Color.White.WithAlpha(0.08f))
            .Inset(new Insets(18, 18, 18, CardHeight / 2));
        // The card stacks its reward from the top down: the picture fills the upper half, with its amount and then its
        // state in rows of their own under it, so that no word is ever drawn over the picture. On its disc, a reward
        // of the track's own colour still stands off its card.
        var icon = RewardWidgets.Medallion(120).Anchored(Anchor.Top, 0, -18);
        var amount = Ui.Heading(size: 40)
            .Outlined()
            .Named("Amount")
            .Sized(CardWidth - 40, WordsHeight)
            .Anchored(Anchor.Bottom, 0, 78);
        // A pack, a skin or a prop comes without an amount: in the amount's place it is named instead, on a second
        // line where the language's name is long ("Potenciador de Grubnash").
        var name = Ui.Heading(size: 34)
            .Wrapping()
            .Outlined()
            .Named("Reward name")
            .Sized(CardWidth - 40, WordsHeight)
            .Anchored(Anchor.Bottom, 0, 78);
        // In the corner, as a stamp: the reward that was won stays readable under it, and its card, rim and all, goes
        // as quiet as one not yet reached.
        var check = Ui.Icon(Pictures.Get("icons/check"), 84).Named("Tick").Anchored(Anchor.TopRight, 14, 16);
        var claimed = Ui.Group(
                Ui.Picture(Surfaces.Rounded(Color.White)).Tinted(Theme.Ink.WithAlpha(0.55f)).Inset(),
                check
            )
            .Named("Claimed")
            .Inset();
        // A step not yet reached, or one locked on a premium track not owned, is dimmed, rim and all, under its picture
        // so that the reward on its way stays clear: only a reward that can be claimed burns in its full colour. The
        // padlock belongs to the way to unlock it, so that it stands only on a premium track that is not owned.
        var notYet = Ui.Picture(Surfaces.Rounded(Color.White))
            .Tinted(Theme.Ink.WithAlpha(0.45f))
            .Named("Not reached")
            .Inset();
        var padlock = Ui.Icon(Pictures.Get("icons/lock"), 84).Named("Lock").Anchored(Anchor.TopRight, 14, 16);
        // Inside the card, over its ground, so that the word reads as the card's own and not as its edge's.
        var state = Ui.Heading(size: 38)
            .Outlined()
            .Named("Reward state")
            .Sized(CardWidth - 60, 44)
            .Anchored(Anchor.Bottom, 0, 32);
        // Under the word of a reward that waits, a gold face: the card is its claim button, and says so.
        var claimFace = Ui.Picture(Surfaces.ButtonFace(Theme.Gold))
            .Named("Claim face")
            .Sized(CardWidth - 90, 62)
            .Anchored(Anchor.Bottom, 0, 23);
        var unlock = Ui.TapArea("pass_step_unlock");
        unlock.Object.Containing(padlock);
        var card = Ui.Group(rim, ground, shine, notYet, icon, amount, name, claimed, claimFace, state, unlock)
            .Named("Step reward")
            .Sized(CardWidth, CardHeight);
        var face = Ui.Group(glow, rays, card).Named("Reward").Sized(CardWidth, CardHeight);
        var claim = Ui.Tappable(card);

        Tween? popping = null;
        void Pop(float delay)
        {
            popping ??= new Tween(card, 0.35f, Motions.Punch(0.12f, swings: 1)(card)) { Unscaled = true };
            popping.Delay = delay;
            popping.Restart();
        }
        var cheer = Flourishes.Confetti();
        card.Containing(cheer.Object);
        var view = face.Add(
            new BattlePassStepRewardView
            {
                _claimedLocalizedText = "pass_step_claimed",
                _claimLocalizedText = "pass_step_claim",
                _unlockLocalizedText = "pass_step_unlock",
                _rewardIcon = icon,
                _rewardLabel = amount,
                _rewardNameText = name,
                _rewardBackground = rim,
                _background = ground,
                _stateLabel = state,
                _lock = notYet.Object,
                _glows = [glow, rays],
                _claimButton = claim,
                _purchaseButton = unlock,
                _claimedLook = claimed,
                _claimLook = claimFace.Object,
                _claimRewardEvent = PassTrackEvents.RewardClaimed,
                _claimVorgcoinsEvent = PassTrackEvents.CoinsClaimed,
            }
        );
        // Rows that come in together pop one after another, from the top down.
        view._onEnabled = index => Pop(Math.Min(index, 8) * 0.05f);
        view._onClaimForwardEvent = () =>
        {
            Pop(0);
            cheer.Play();
        };
        claim.Clicked += view.Claim;
        unlock.Clicked += view.Purchase;
        return view;
    }

    /// <summary>The step that the player is on, and the experience gathered towards its target.</summary>
    public static BPXPBarView ExperienceBar(float width = 760)
    {
        var level = Ui.Heading(size: 56).Outlined().Named("Pass level").Sized(130, 70).Anchored(Anchor.Center, 0, 2);
        // The badge names the step that the experience is filling, and wears that step's stud on the track.
        var stud = Ui.Icon(FillingSprite, 140).Named("Pass level stud").Anchored(Anchor.Center);
        // Under it a word says that the number is the step on its way, not one already reached.
        var next = Ui.Tag("pass_level_next", Theme.Plum).Named("Pass level next").Anchored(Anchor.Bottom, 0, -6);
        var badge = Ui.Group(stud, level, next).Sized(140, 140);
        var (track, bar, amount) = Ui.FiguredBar(Theme.Gold, 64, 40);
        amount.Named("Pass experience");
        track.Growing();
        var xp = Ui.Icon(Pictures.Get("icons/pass_xp"), 96);
        var root = Ui.Row(badge, track, xp)
            .Spaced(16)
            .Aligned(Anchor.Center)
            .Named("Pass experience bar")
            .Sized(width, 150);
        // A step reached as the bar fills pops its badge to a chime, and the star that took the experience in swells.
        var reached = Flourishes.Punch(badge, 0.3f, 0.45f);
        var took = Flourishes.Punch(xp, 0.25f, 0.35f);
        return root.Add(
            new BPXPBarView
            {
                _barLabel = amount,
                _iconLabel = level,
                _slider = bar,
                _trailTarget = xp.Transform,
                _onFillStarted = root.AddSound(InterfaceSounds.CountUp) + took.Restart,
                _onStepReached = root.AddSound(InterfaceSounds.Milestone) + reached.Restart,
            }
        );
    }

    /// <summary>The season's name over the pass, with the way to the premium track while it is not owned.</summary>
    public static BPHeaderView Header()
    {
        // The season's name is a name: what it is stands beside it, on a label of the premium track's colour.
        var title = Ui.Title("pass_header_title").Outlined().Aligned(Anchor.Left);
        var kind = Ui.Tag("pass_header_kind", Theme.Plum).Named("Pass kind");
        var name = Ui.Row(title.Object.Hugging(height: false), kind).Spaced(18).Aligned(Anchor.Left);
        var tagline = Ui.Body("pass_header_tagline", 36).Tinted(Theme.MutedText).Aligned(Anchor.Left).Wrapping();
        var words = Ui.Column(name, tagline).Spaced(4).Growing();
        var ticket = Ui.Icon(Pictures.Get("icons/pass"), 170);
        var buy = Ui.Button(
            "pass_header_get_premium",
            ButtonLook.Secondary,
            Pictures.Get("icons/lock"),
            Theme.SmallButtonHeight
        );
        var top = Ui.Row(ticket, words).Spaced(20).Aligned(Anchor.Center);
        var (slot, owned) = PremiumSlot(buy.Object);
        var slab = Ui.Slab(Theme.Panel, top, slot).Spaced(16).Padded(new Insets(32, 24)).Named("Pass header");
        var header = slab.Add(new BPHeaderView { _button = buy.Object, _ownedNote = owned });
        buy.Clicked += header.RequestOpenStore;
        return header;
    }

    /// <summary>
    /// The place of the way to the premium track, which keeps its height once the pass is owned and then says so, so
    /// that the tabs under the header stay where the player last tapped them.
    /// </summary>
    public static (SceneObject Slot, SceneObject Owned) PremiumSlot(SceneObject buy)
    {
        var words = Ui.Heading("pass_premium_owned", 44).Tinted(Theme.Gold).Outlined();
        var owned = Ui.Row(Ui.Icon(Pictures.Get("icons/check"), 64), words.Object.Hugging(height: false))
            .Spaced(12)
            .Named("Premium owned")
            .Anchored(Anchor.Center);
        owned.SetActive(false);
        var slot = Ui.Group(buy.Inset(), owned).Named("Premium").Sized(0, Theme.SmallButtonHeight);
        return (slot, owned);
    }

    /// <summary>A red badge with the number of the pass's rewards that wait to be claimed.</summary>
    public static BPRewardsPipView RewardsPip()
    {
        var count = Ui.Heading(size: 40)
            .Outlined()
            .Named("Pass rewards waiting")
            .Sized(80, 50)
            .Anchored(Anchor.Center, 0, 4);
        var badge = Ui.Group(Ui.Icon(Pictures.Get("pass/badge"), 84).Anchored(Anchor.Center), count)
            .Named("Badge")
            .Inset();
        var root = Ui.Group(badge).Named("Pass pip").Sized(84, 84);
        return root.Add(new BPRewardsPipView { _content = badge, _textLabel = count });
    }
}
