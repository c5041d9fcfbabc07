using Orvane.Content.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI;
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

    /// <summary>Low enough that five steps and more stand in view at once, each card still a large target.</summary>
    public const float RowHeight = 194;
    const float CardWidth = 410;
    const float CardHeight = 184;

    /// <summary>The words beside the picture: room for a name on two lines.</summary>
    const float WordsWidth = 232;
    const float WordsRight = 30;
    const float WordsHeight = 88;
    const float Spacing = 12;
    const float RopeWidth = 22;
    const float StudSize = 124;

    /// <summary>The way to the premium track, beside the season's name.</summary>
    const float PremiumSlotWidth = 390;

    /// <summary>The free track's colour: cool, like the magic that anyone may have.</summary>
    public static readonly Color FreeColor = Theme.Magic;

    /// <summary>
    /// The premium track's colour: the plum of its offer, never the gold of a reward waiting, so that a premium card
    /// that is not the player's cannot be taken for one to claim.
    /// </summary>
    public static readonly Color PremiumColor = Theme.Plum;

    /// <summary>
    /// The step studs, in the list's order: a step beyond the next, the next one, and one up to the step the player is
    /// on. The list gives the step that the experience is filling a look of its own, which the experience bar's badge
    /// wears too, so that its number reads as the step on its way and the lit studs as the steps reached.
    /// </summary>
    public static IReadOnlyList<Sprite> IndicatorSprites =>
        [Pictures.Get("pass/step_later"), Pictures.Get("pass/step_later"), Pictures.Get("pass/step_earlier")];

    /// <summary>The padlock of what only the premium pass opens, in the premium track's plum.</summary>
    public static Sprite PremiumLock => Pictures.Get("pass/lock");

    /// <summary>The step that the experience is filling: neither dark nor lit, its rim half gold.</summary>
    public static Sprite FillingSprite => Pictures.Get("pass/step_filling");

    /// <summary>The rows of a band of the track: those in view, one cut by an edge, and two beyond each edge.</summary>
    const int RowsBuilt = 11;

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
        var padlock = Ui.Icon(PremiumLock, 46).Named("Premium lock");
        var headings = Ui.Row(
                Side("pass_track_free", FreeColor),
                Ui.Spacer(),
                Side("pass_track_premium", PremiumColor, padlock.Object)
            )
            .Spaced(0)
            .Padded(new Insets(10, 0))
            .Sized(0, 58);
        var root = Ui.Column(headings, scroll)
            .Spaced(8)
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
                _paddingTop = 16,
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

    /// <summary>
    /// One step: its number on a stud of the rope, between its free and its premium reward. The rope is gold along the
    /// steps reached, and the step that the experience is filling says so under its stud, so that where the player
    /// stands reads from the track itself.
    /// </summary>
    public static BattlePassStepContainerView StepRow()
    {
        var rope = Ui.Block(Theme.Ink).Named("Rope").Sized(RopeWidth, RowHeight + Spacing).Anchored(Anchor.Center);
        var core = Ui.Block(Theme.Raised)
            .Named("Rope core")
            .Sized(RopeWidth - 10, RowHeight + Spacing)
            .Anchored(Anchor.Center);
        var stud = Ui.Icon(null, StudSize).Named("Step stud").Anchored(Anchor.Center);
        var number = Ui.Heading(size: 50).Outlined().Named("Step number").Sized(110, 62).Anchored(Anchor.Center, 0, 2);
        var here = Ui.Tag("pass_level_next", Theme.Plum).Named("Step next").Anchored(Anchor.Center, 0, -StudSize / 2);
        var (free, premium) = (Reward(), Reward());
        var row = Ui.Group(
                rope,
                core,
                free.Object.Anchored(Anchor.Left, 10, 0),
                premium.Object.Anchored(Anchor.Right, -10, 0),
                stud,
                number,
                here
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
                _rope = core,
                _ropeReached = Theme.Gold,
                _ropeAhead = Theme.Raised,
                _currentMark = here,
            }
        );
    }

    /// <summary>
    /// A reward card: its picture beside its amount, inside a rim of its track's colour. A reached one glows and is its
    /// own claim button; one not yet reached is dimmed, and one on a premium track not owned carries a padlock too.
    /// </summary>
    public static BattlePassStepRewardView Reward()
    {
        var glow = Ui.Glow(Color.White, 400).Named("Glow");
        glow.Object.Throbbing();
        var rays = Ui.Rays(Color.White.WithAlpha(0.55f), 300).Named("Rays");
        var rim = Ui.Picture(Surfaces.Rounded(Color.White)).Named("Rim").Inset();
        var ground = Ui.Picture(Surfaces.Rounded(Color.White)).Named("Ground").Inset(new Insets(12, 12, 12, 20));
        var shine = Ui.Picture(Surfaces.Rounded(Color.White))
            .Tinted(Color.White.WithAlpha(0.08f))
            .Inset(new Insets(16, 16, 16, CardHeight / 2));
        // The picture stands on the card's left, and its amount, then its state, on the right, so that no word is ever
        // drawn over the picture and a step takes little height. On its disc, a reward of the track's own colour still
        // stands off its card.
        var icon = RewardWidgets.Medallion(116).Anchored(Anchor.Left, 22, 2);
        // Under the medallion, a look says what sort it is: "Nightshade" alone does not say that he wears it.
        var kind = RewardWidgets.LookKind().Anchored(Anchor.BottomLeft, 14, 10);
        var amount = Ui.Heading(size: 46).Outlined().Named("Amount").Sized(WordsWidth, 60);
        // A pack, a skin or a prop comes without an amount: in the amount's place it is named instead, on a second
        // line where the language's name is long ("Potenciador de Grubnash").
        var name = Ui.Heading(size: 36).Wrapping().Outlined().Named("Reward name").Sized(WordsWidth, WordsHeight);
        // In the corner, as a stamp: the reward that was won stays readable under it, and its card, rim and all, goes
        // as quiet as one not yet reached.
        var check = Ui.Icon(Pictures.Get("icons/check"), 68).Named("Tick").Anchored(Anchor.TopRight, 22, 22);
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
        var padlock = Ui.Icon(PremiumLock, 68).Named("Lock").Anchored(Anchor.TopRight, 22, 22);
        // Inside the card, over its ground, so that the word reads as the card's own and not as its edge's.
        var state = Ui.Heading(size: 36).Outlined().Named("Reward state").Anchored(Anchor.Center, 0, 3);
        // Under the word of a reward that waits, a gold face: the card is its claim button, and says so.
        var claimFace = Ui.Picture(Surfaces.ButtonFace(Theme.Gold)).Named("Claim face").Inset();
        var band = Ui.Group(claimFace, state.Object.Sized(WordsWidth - 24, 42)).Named("State").Sized(WordsWidth, 56);
        // The words stand centred beside the picture, however many of them the reward's state has.
        var words = Ui.Column(amount, name, band)
            .Spaced(4)
            .Hugging()
            .Named("Words")
            .Anchored(Anchor.Right, -WordsRight, 0);
        var unlock = Ui.TapArea("pass_step_unlock");
        unlock.Object.Containing(padlock);
        var card = Ui.Group(rim, ground, shine, notYet, icon, kind, claimed, words, unlock)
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
                _lookKind = kind.Get<LookKindSticker>(),
                _rewardBackground = rim,
                _background = ground,
                _stateLabel = state,
                _lock = notYet.Object,
                _glows = [glow, rays],
                _claimButton = claim,
                _purchaseButton = unlock,
                _claimedLook = claimed,
                _claimLook = claimFace.Object,
                _stateBand = band,
                _claimRewardEvent = PassTrackEvents.RewardClaimed,
                _claimVorgcoinsEvent = PassTrackEvents.CoinsClaimed,
                _lockedStateColor = Theme.MutedText,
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
        var level = Ui.Heading(size: 50).Outlined().Named("Pass level").Sized(110, 62).Anchored(Anchor.Center, 0, 2);
        // The badge names the step that the experience is filling, and wears that step's stud on the track.
        var stud = Ui.Icon(FillingSprite, StudSize).Named("Pass level stud").Anchored(Anchor.Center);
        // Under it a word says that the number is the step on its way, not one already reached.
        var next = Ui.Tag("pass_level_next", Theme.Plum).Named("Pass level next").Anchored(Anchor.Bottom, 0, -10);
        var badge = Ui.Group(stud, level, next).Sized(StudSize, StudSize);
        var (track, bar, amount) = Ui.FiguredBar(Theme.Gold, 58, 38);
        amount.Named("Pass experience");
        track.Growing();
        var xp = Ui.Icon(Pictures.Get("icons/pass_xp"), 84);
        var root = Ui.Row(badge, track, xp)
            .Spaced(16)
            .Aligned(Anchor.Center)
            .Named("Pass experience bar")
            .Sized(width, StudSize);
        // A step reached as the bar fills pops its badge to a chime, and the star that took the experience in swells.
        var reached = Flourishes.Punch(badge, 0.3f, 0.45f);
        var took = Flourishes.Punch(xp, 0.25f, 0.35f);
        // What the fill brings springs up over the bar's end, beside the star that takes it in.
        var gainText = Ui.Heading(size: 44).Tinted(Theme.Gold).Outlined();
        var gain = Ui.Row(gainText)
            .OnChip(Theme.Ink.WithAlpha(0.9f), new Insets(16, 2, 16, 2))
            .Named("Experience gained")
            .Anchored(Anchor.Right, -6, 44)
            .SpringingIn()
            .Hidden();
        track.AddChild(gain);
        return root.Add(
            new BPXPBarView
            {
                _barLabel = amount,
                _iconLabel = level,
                _slider = bar,
                _trailTarget = xp.Transform,
                _gainChip = gain,
                _gainText = gainText,
                _onFillStarted = root.AddSound(InterfaceSounds.CountUp) + took.Restart,
                _onStepReached = root.AddSound(InterfaceSounds.Milestone) + reached.Restart,
            }
        );
    }

    /// <summary>
    /// The season's name over the pass, with the way to the premium track beside it while it is not owned: one band,
    /// so that the track under it has the room.
    /// </summary>
    public static BPHeaderView Header()
    {
        // The season's name is a name: what it is stands under it, on a label of the premium track's colour.
        var title = Ui.Heading("pass_header_title", 64).Outlined().Aligned(Anchor.Left);
        var kind = Ui.Tag("pass_header_kind", Theme.Plum).Named("Pass kind");
        var words = Ui.Column(title, Ui.Row(kind).Aligned(Anchor.Left)).Spaced(2).Growing();
        var ticket = Ui.Icon(Pictures.Get("icons/pass"), 120);
        // The offer stands where the player looks for it, in the quiet look: the track's rewards are what calls here.
        var buy = Ui.Button("pass_header_get_premium", ButtonLook.Quiet, PremiumLock, Theme.SmallButtonHeight);
        var (slot, owned) = PremiumSlot(buy.Object);
        var band = Ui.Row(ticket, words, slot).Spaced(20).Aligned(Anchor.Center);
        var slab = Ui.Slab(Theme.Panel, band).Padded(new Insets(28, 16)).Named("Pass header");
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
        var words = Ui.Heading("pass_premium_owned", 38).Tinted(Theme.Gold).Outlined().Wrapping();
        var owned = Ui.Row(Ui.Icon(Pictures.Get("icons/check"), 60), words.Object.Growing())
            .Spaced(10)
            .Named("Premium owned")
            .Inset();
        owned.SetActive(false);
        var slot = Ui.Group(buy.Inset(), owned).Named("Premium").Sized(PremiumSlotWidth, Theme.SmallButtonHeight);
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
